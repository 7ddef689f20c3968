using Tavrik.Engine.Core;
using Tavrik.Engine.Hosting;
using Tavrik.Engine.Input;
using Tavrik.Engine.UI;

namespace Tavrik.Game.Input;

/// <summary>
/// The menus' keys and pad buttons: arrows, W A S D, the d-pad and the left stick move the selection of the open page
/// or popup (repeating while held), Enter, Space and pad A press it, pad B presses the page's back button.
/// Escape stays with the back-key handler. While no page or popup is open it does nothing, so the fight keeps its keys.
/// </summary>
public sealed class MenuNavigationInput : Component
{
    private static readonly (UiDirection Direction, Key Arrow, Key Letter, GamepadButton Pad)[] Directions =
    [
        (UiDirection.Up, Key.Up, Key.W, GamepadButton.DPadUp),
        (UiDirection.Down, Key.Down, Key.S, GamepadButton.DPadDown),
        (UiDirection.Left, Key.Left, Key.A, GamepadButton.DPadLeft),
        (UiDirection.Right, Key.Right, Key.D, GamepadButton.DPadRight),
    ];

    private static readonly Key[] PressKeys = [Key.Enter, Key.Space];

    public MenuNavigationTuning? tuning;

    private UiNavigator? _navigator;
    private UiDirection? _held;
    private double _nextRepeat = double.PositiveInfinity;

    private UiNavigator Navigator => _navigator ??= UiNavigator.Of(World);

    protected override void Start()
    {
        if (tuning is null || !tuning.IsSound)
        {
            Log.Error($"menu navigation timing {tuning?.ToString() ?? "missing"}: keys and pads do not move the menus");
            tuning = null;
        }
    }

    protected override void Update()
    {
        if (tuning is null)
        {
            return;
        }

        var input = World.Input;
        var navigator = Navigator;
        navigator.Refresh();
        var held = HeldDirection(input, tuning.StickThreshold);
        if (!navigator.HasFocus || navigator.KeysTaken)
        {
            // A direction held as a page opens (walking when the fight ends), or while a key is being bound, moves nothing until let go.
            _held = held;
            _nextRepeat = double.PositiveInfinity;
            return;
        }

        var now = Time.RealTime;
        if (held != _held)
        {
            _held = held;
            _nextRepeat = now + tuning.RepeatDelay;
            if (held is { } pressed)
            {
                navigator.Move(pressed);
            }
        }
        else if (held is { } repeated && now >= _nextRepeat)
        {
            _nextRepeat = now + tuning.RepeatInterval;
            navigator.Move(repeated);
        }

        if (now - navigator.ActiveSince < tuning.PressDelay)
        {
            return;
        }

        if (PressWentDown(input))
        {
            navigator.Press();
        }
        else if (input.WasButtonPressed(GamepadButton.B))
        {
            navigator.TryGoBack();
        }
    }

    private static bool PressWentDown(InputState input)
    {
        // Alt+Enter switches the window, it presses nothing.
        if (WindowModes.IsAltDown(input))
        {
            return input.WasButtonPressed(GamepadButton.A);
        }

        foreach (var key in PressKeys)
        {
            if (input.WasKeyPressed(key))
            {
                return true;
            }
        }

        return input.WasButtonPressed(GamepadButton.A);
    }

    private static UiDirection? HeldDirection(InputState input, float stickThreshold)
    {
        foreach (var (direction, arrow, letter, pad) in Directions)
        {
            if (input.IsKeyDown(arrow) || input.IsKeyDown(letter) || input.IsButtonDown(pad))
            {
                return direction;
            }
        }

        var stick = input.LeftStick;
        if (Math.Abs(stick.X) >= Math.Abs(stick.Y))
        {
            return stick.X >= stickThreshold ? UiDirection.Right : stick.X <= -stickThreshold ? UiDirection.Left : null;
        }

        return stick.Y >= stickThreshold ? UiDirection.Up : stick.Y <= -stickThreshold ? UiDirection.Down : null;
    }
}
