namespace Tavrik.Engine.UI;

/// <summary>A stretch of plain text with one style; <see cref="Color"/> null means the text's own colour.</summary>
public readonly record struct UiTextRun(int Start, int Length, UiColor? Color, bool Bold);
