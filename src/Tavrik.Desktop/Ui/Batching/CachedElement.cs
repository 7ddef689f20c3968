namespace Tavrik.Desktop.Ui.Batching;

/// <summary>An element's mesh with the look it was built for; a text also keeps its layout.</summary>
/// <param name="smoothShapes">True when the UI shader cuts shapes out of their triangles.</param>
internal sealed class CachedElement(bool smoothShapes)
{
    private TextLayout? _layout;

    public UiMesh Mesh { get; } = new(smoothShapes);

    public TextLayout Layout => _layout ??= new TextLayout();

    public ElementLook? Look { get; set; }

    public long LastUsedFrame { get; set; }
}
