using Tavrik.Engine.Input;

namespace Tavrik.Content.Input;

/// <summary>The keys and pad buttons that send one action.</summary>
public sealed record InputBindingRow(string Action, IReadOnlyList<Key> Keys, IReadOnlyList<GamepadButton> Pads);
