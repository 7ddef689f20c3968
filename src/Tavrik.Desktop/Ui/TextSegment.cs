using Tavrik.Engine.UI;

namespace Tavrik.Desktop.Ui;

/// <summary>A stretch of one line in one style, kept as zero-terminated UTF-8 so drawing it allocates nothing.</summary>
internal readonly record struct TextSegment(byte[] Utf8, float X, int Line, bool Heavy, UiColor? Color);
