namespace Tavrik.Desktop.Ui.Batching;

/// <summary>One GPU draw of the batch: a stretch of its vertices from one texture, blended straight or premultiplied.</summary>
internal readonly record struct UiDraw(uint Texture, int Start, int Count, bool Premultiplied);
