namespace Tavrik.Engine.UI;

public interface IPointerClickHandler
{
    /// <summary>Called when the pointer went down and came up over this same object.</summary>
    void OnPointerClick(UiPointerEventData eventData);
}
