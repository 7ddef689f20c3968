using System.Numerics;
using Raylib_cs;

namespace Tavrik.Desktop.Ui.Batching;

/// <summary>
/// One element's triangles in its own units (y down), built once and kept while the element looks the same; the batch
/// maps them to the window each frame. Shapes use the batch's white texel, so they need no texture of their own.
/// </summary>
/// <param name="smoothShapes">True when the UI shader cuts shapes out of their triangles; else curves are laid out as triangles.</param>
internal sealed class UiMesh(bool smoothShapes)
{
    private readonly List<UiMeshRun> _runs = [];
    private UiVertex[] _vertices = new UiVertex[48];
    private int _count;
    private uint _runTexture;
    private int _runStart;

    public ReadOnlySpan<UiVertex> Vertices => _vertices.AsSpan(0, _count);

    public IReadOnlyList<UiMeshRun> Runs => _runs;

    public bool SmoothShapes { get; } = smoothShapes;

    /// <summary>One window pixel in the mesh's units: the margin a smooth shape's triangles keep round its edge.</summary>
    public float PixelSize { get; private set; } = 1f;

    /// <summary>Where the mesh must be cut off, in its own units; null when it shows whole.</summary>
    public Rectangle? Clip { get; set; }

    /// <summary>True when a painter drew a stand-in for something not ready yet, so the mesh is built again next frame.</summary>
    public bool Provisional { get; private set; }

    /// <summary>Asks for the mesh to be built again next frame, when what it shows may be ready.</summary>
    public void MarkProvisional() => Provisional = true;

    /// <summary>Empties the mesh for an element drawn at <paramref name="pixelScale"/> window pixels per unit.</summary>
    public void Clear(float pixelScale)
    {
        PixelSize = 1f / Math.Max(pixelScale, 1e-4f);
        _count = 0;
        _runs.Clear();
        _runTexture = 0;
        _runStart = 0;
        Clip = null;
        Provisional = false;
    }

    /// <summary>Ends the mesh: closes the last run.</summary>
    public void Seal() => CloseRun();

    public void Triangle(Vector2 a, Color colorA, Vector2 b, Color colorB, Vector2 c, Color colorC)
    {
        UseTexture(0);
        Add(a, Vector2.Zero, colorA);
        Add(b, Vector2.Zero, colorB);
        Add(c, Vector2.Zero, colorC);
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Triangle(a, color, b, color, c, color);

    /// <summary>A triangle showing the part of <paramref name="shape"/> it covers.</summary>
    public void ShapeTriangle(Vector2 a, Color colorA, Vector2 b, Color colorB, Vector2 c, Color colorC, in SmoothShape shape)
    {
        UseTexture(0);
        var encoded = shape.Encoded;
        Add(a, a - shape.Center, colorA, encoded);
        Add(b, b - shape.Center, colorB, encoded);
        Add(c, c - shape.Center, colorC, encoded);
    }

    /// <summary>A textured rectangle: <paramref name="uvMin"/>..<paramref name="uvMax"/> of the texture stretched over the box.</summary>
    public void Quad(uint texture, Rectangle box, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        UseTexture(texture);
        var topLeft = new Vector2(box.X, box.Y);
        var topRight = new Vector2(box.X + box.Width, box.Y);
        var bottomLeft = new Vector2(box.X, box.Y + box.Height);
        var bottomRight = new Vector2(box.X + box.Width, box.Y + box.Height);
        Add(topLeft, uvMin, color);
        Add(bottomLeft, new Vector2(uvMin.X, uvMax.Y), color);
        Add(bottomRight, uvMax, color);
        Add(topLeft, uvMin, color);
        Add(bottomRight, uvMax, color);
        Add(topRight, new Vector2(uvMax.X, uvMin.Y), color);
    }

    private void UseTexture(uint texture)
    {
        if (texture != _runTexture)
        {
            CloseRun();
            _runTexture = texture;
        }
    }

    private void CloseRun()
    {
        if (_count > _runStart)
        {
            _runs.Add(new UiMeshRun(_runTexture, _runStart, _count - _runStart));
        }

        _runStart = _count;
    }

    private void Add(Vector2 position, Vector2 uv, Color color, Vector4 shape = default)
    {
        if (_count == _vertices.Length)
        {
            Array.Resize(ref _vertices, _vertices.Length * 2);
        }

        _vertices[_count++] = new UiVertex(position, uv, color, shape);
    }
}
