using Tavrik.Engine.UI;

namespace Tavrik.Desktop.Ui;

/// <summary>A stretch of one line in one style.</summary>
internal readonly record struct TextSegment(string Text, float X, int Line, bool Heavy, UiColor? Color);
