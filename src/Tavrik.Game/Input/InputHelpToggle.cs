using Tavrik.Engine.Core;
using Tavrik.Engine.Input;

namespace Tavrik.Game.Input;

/// <summary>Shows and hides the controls help with a key or its button; it starts hidden whenever the controls appear.</summary>
public sealed class InputHelpToggle : Component
{
    public GameObject? helpPanel;

    public Key toggleKey = Key.F1;

    public GamepadButton? togglePad;

    /// <summary>When set, the key and pad button are this action's first ones in the player's bindings.</summary>
    public string? action;

    public bool IsHelpShown => helpPanel is { ActiveSelf: true };

    public void Toggle() => helpPanel?.SetActive(!helpPanel.ActiveSelf);

    protected override void OnEnable() => helpPanel?.SetActive(false);

    protected override void Update()
    {
        if (action is not null)
        {
            toggleKey = PlayerControls.Current.FirstKey(action);
            togglePad = PlayerControls.Current.FirstPad(action);
        }

        var input = World.Input;
        if (input.WasKeyPressed(toggleKey) || (togglePad is { } pad && input.WasButtonPressed(pad)))
        {
            Toggle();
        }
    }
}
