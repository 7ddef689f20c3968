namespace Tavrik.Engine.UI;

public interface IDragHandler
{
    /// <summary>Called when the pointer pressed on this object moved; it keeps coming while the press lasts, also outside the object.</summary>
    void OnDrag(UiPointerEventData eventData);
}
