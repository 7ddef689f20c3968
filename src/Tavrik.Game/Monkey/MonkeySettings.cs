using Tavrik.Engine.Input;
using Tavrik.Game.Input;

namespace Tavrik.Game.Monkey;

/// <summary>How a monkey run plays: how many gestures, from which seed, with which keys and pad buttons.</summary>
public sealed record MonkeySettings
{
    /// <summary>Frames of unchanged screen (with the ways out tried) that count as a lock-up: ten seconds of play.</summary>
    public const int DefaultLockUpFrames = 600;

    public int Events { get; init; }

    public int Seed { get; init; }

    /// <summary>The keys it presses; every key the game binds plus the menu, pause and help keys.</summary>
    public IReadOnlyList<Key> Keys { get; init; } = [];

    public IReadOnlyList<GamepadButton> Buttons { get; init; } = Enum.GetValues<GamepadButton>();

    public int LockUpFrames { get; init; } = DefaultLockUpFrames;

    /// <summary>Keys that press the selected button, and how often (in percent of key presses) one of them is chosen.</summary>
    public IReadOnlyList<Key> ForwardKeys { get; init; } = [Key.Enter, Key.Space];

    public int ForwardKeyPercent { get; init; } = 30;

    /// <summary>The keys a stuck player tries before giving up: back, pause, press.</summary>
    public IReadOnlyList<Key> WayOutKeys { get; init; } = [Key.Escape, Key.P, Key.Enter, Key.Space];

    public IReadOnlyList<GamepadButton> WayOutButtons { get; init; } = [GamepadButton.Back, GamepadButton.Start, GamepadButton.A, GamepadButton.B];

    /// <summary>The keys of the bindings with the keys every screen listens to.</summary>
    public static IReadOnlyList<Key> KeysFor(IEnumerable<InputControl> bindings) =>
    [
        .. bindings.Where(b => b.inputType == INPUTTYPE.KEYBOARD).Select(b => b.key)
            .Concat([Key.Escape, Key.P, Key.F1, Key.Enter, Key.Space, Key.Up, Key.Down, Key.Left, Key.Right, Key.Tab, Key.F12])
            .Distinct(),
    ];
}
