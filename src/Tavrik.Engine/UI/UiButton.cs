namespace Tavrik.Engine.UI;

/// <summary>A pressable element: raises <see cref="OnClick"/> when released over itself, or when submitted while selected.</summary>
public sealed class UiButton : UiSelectable, IPointerClickHandler, ISubmitHandler
{
    public event Action? OnClick;

    /// <summary>Raised on every press while interactable: what on-screen action buttons listen to.</summary>
    public event Action<UiPointerEventData>? PointerDown;

    public event Action<UiPointerEventData>? PointerUp;

    public override void OnPointerDown(UiPointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (Interactable)
        {
            PointerDown?.Invoke(eventData);
        }
    }

    public override void OnPointerUp(UiPointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        if (Interactable)
        {
            PointerUp?.Invoke(eventData);
        }
    }

    public void OnPointerClick(UiPointerEventData eventData) => Click();

    public void OnSubmit() => Click();

    private void Click()
    {
        if (Interactable && IsActiveAndEnabled)
        {
            OnClick?.Invoke();
        }
    }
}
