using Tavrik.Engine.Input;

namespace Tavrik.Game.Input;

/// <summary>The keys and pad buttons that send one action; the first of each is the one the controls page rebinds.</summary>
public sealed class ControlBinding(string action, IEnumerable<Key> keys, IEnumerable<GamepadButton> pads)
{
    public string Action { get; } = action;

    public List<Key> Keys { get; } = [.. keys];

    public List<GamepadButton> Pads { get; } = [.. pads];

    public ControlBinding Copy() => new(Action, Keys, Pads);
}
