using Tavrik.Engine.Core;
using Tavrik.Engine.UI;

namespace Tavrik.Game.Input;

/// <summary>
/// An on-screen action button: a press sends <see cref="actionDown"/>, a release <see cref="actionUp"/>; an empty
/// name sends nothing. Pair it with a <see cref="UiButton"/> on the same object for the pressed look.
/// </summary>
public sealed class UIButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public string actionDown = "";

    public string actionUp = "";

    public InputManager? inputmanager;

    private int _pressCount;

    public void OnPointerDown(UiPointerEventData eventData)
    {
        // A button switched off (a power-up cooling down) takes no press.
        if (GetComponent<UiSelectable>() is { Interactable: false })
        {
            return;
        }

        _pressCount++;
        Send(actionDown, BUTTONSTATE.PRESS);
    }

    public void OnPointerUp(UiPointerEventData eventData)
    {
        _pressCount = Math.Max(0, _pressCount - 1);
        Send(actionUp, BUTTONSTATE.RELEASE);
    }

    protected override void OnDisable()
    {
        // A hidden button never sees its finger lift; let go now so a held Defend does not stay held.
        if (_pressCount > 0)
        {
            _pressCount = 0;
            Send(actionUp, BUTTONSTATE.RELEASE);
        }
    }

    private void Send(string action, BUTTONSTATE buttonState)
    {
        if (action.Length == 0)
        {
            return;
        }

        inputmanager = InputManager.Resolve(World, inputmanager);
        inputmanager?.OnTouchScreenInputEvent(action, buttonState);
    }
}
