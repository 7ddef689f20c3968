using Tavrik.Engine.Core;
using Tavrik.Engine.Input;
using Tavrik.Engine.UI;
using Tavrik.Game.Input;

namespace Tavrik.Game.Flow;

/// <summary>Clicks its on-screen button when its key or pad button goes down, the same way a touch would.</summary>
public sealed class ShortcutKey : Component
{
    public Key key;

    public GamepadButton? padButton;

    /// <summary>When set, the key and pad button are this action's first ones in the player's bindings.</summary>
    public string? action;

    /// <summary>Ignore the key while a page, popup or the help stops the game (the pause button while paused).</summary>
    public bool onlyWhileRunning;

    private int _shownInFrame;

    // The press that opened this button's page must not press the button too.
    protected override void OnEnable() => _shownInFrame = Time.FrameCount;

    protected override void Update()
    {
        var input = World.Input;
        if (action is not null)
        {
            key = PlayerControls.Current.FirstKey(action);
            padButton = PlayerControls.Current.FirstPad(action);
        }

        if (Time.FrameCount == _shownInFrame)
        {
            return;
        }

        // A growth also holds the clock, and a pause must still open during it.
        var pressed = input.WasKeyPressed(key) || (padButton is { } button && input.WasButtonPressed(button));
        if (pressed && !(onlyWhileRunning && World.FindObjectOfType<GameClockHold>() is not null))
        {
            UiEventSystem.Of(World).SimulateClick(GameObject);
        }
    }
}
