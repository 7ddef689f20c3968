namespace Tavrik.Engine.UI;

public interface IPointerDownHandler
{
    /// <summary>Called when the pointer went down over this object (or a child without its own handler).</summary>
    void OnPointerDown(UiPointerEventData eventData);
}
