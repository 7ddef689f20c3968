namespace Tavrik.Desktop.Ui.Batching;

/// <summary>An element's mesh with the look it was built for; a text also keeps its layout.</summary>
internal sealed class CachedElement
{
    private TextLayout? _layout;

    public UiMesh Mesh { get; } = new();

    public TextLayout Layout => _layout ??= new TextLayout();

    public ElementLook? Look { get; set; }

    public long LastUsedFrame { get; set; }
}
