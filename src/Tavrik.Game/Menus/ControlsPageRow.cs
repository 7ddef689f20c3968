using Tavrik.Engine.UI;

namespace Tavrik.Game.Menus;

/// <summary>One action's line on the controls page: the texts of its key cell and its pad cell.</summary>
public sealed record ControlsPageRow(string Action, UiText Keys, UiText Pads);
