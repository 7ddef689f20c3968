namespace Tavrik.Engine.UI;

public interface IPointerUpHandler
{
    /// <summary>Called when the pointer that went down on this object was released, wherever it is now.</summary>
    void OnPointerUp(UiPointerEventData eventData);
}
