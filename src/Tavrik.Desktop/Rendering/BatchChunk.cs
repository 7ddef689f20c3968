/*
 * Gathers many small meshes in CPU arrays and draws them together. The constructor allocates the
 * arrays and GPU buffers once at full capacity. Add appends a shape at the _vertices and _indices
 * counters, and Draw uploads the filled part, draws it and resets both counters for the next
 * batch. Fits must be true before each Add, because the copies rely on there being room.
 */
using System.Numerics;
using Raylib_cs;
using Tavrik.Engine.Rendering;
using Tavrik.Engine.Rendering.Meshes;

namespace Tavrik.Desktop.Rendering;

/// <summary>One dynamic GPU mesh that shapes are baked into each frame, then drawn with a single call.</summary>
internal sealed unsafe class BatchChunk : IDisposable
{
    /// <summary>Indices are 16-bit, so a chunk can address at most 65535 vertices.</summary>
    public const int VertexCapacity = 16384;
    public const int IndexCapacity = VertexCapacity * 6;

    private Mesh _mesh;
    private int _vertices;
    private int _indices;

    public BatchChunk()
    {
        _mesh = new Mesh(VertexCapacity, IndexCapacity / 3);
        _mesh.AllocVertices();
        _mesh.AllocNormals();
        _mesh.AllocColors();
        _mesh.AllocTexCoords();
        _mesh.AllocIndices();
        Raylib.UploadMesh(ref _mesh, true);
    }

    public bool IsEmpty => _indices == 0;

    public bool Fits(MeshData source) =>
        _vertices + source.VertexCount <= VertexCapacity && _indices + source.Indices.Length <= IndexCapacity;

    public void Add(MeshData source, in Matrix4x4 world, Rgba color, bool emissive, int rimLight)
    {
        // The vertex spans cover the whole arrays and _vertices gives the start, while the index
        // span already begins at the first free index.
        MeshTransform.Append(
            source,
            world,
            new Span<Vector3>(_mesh.Vertices, VertexCapacity),
            new Span<Vector3>(_mesh.Normals, VertexCapacity),
            new Span<ushort>(_mesh.Indices + _indices, IndexCapacity - _indices),
            _vertices);
        // Colors points to bytes, four to a vertex, so vertex 10 starts at byte 40.
        new Span<Rgba>(_mesh.Colors + (_vertices * 4), source.VertexCount).Fill(color);

        // The texture coordinates carry the emissive flag and the rim light's number; the shader reads them per vertex.
        new Span<Vector2>(_mesh.TexCoords + (_vertices * 2), source.VertexCount).Fill(new Vector2(emissive ? 1f : 0f, rimLight));
        _vertices += source.VertexCount;
        _indices += source.Indices.Length;
    }

    public void Draw(Material material)
    {
        if (IsEmpty)
        {
            return;
        }

        // Only the filled part is uploaded: 100 vertices send 1200 bytes of positions, not the
        // full capacity.
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexVertices, _mesh.Vertices, _vertices * sizeof(Vector3), 0);
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexNormals, _mesh.Normals, _vertices * sizeof(Vector3), 0);
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexColors, _mesh.Colors, _vertices * 4, 0);
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexTexCoords, _mesh.TexCoords, _vertices * sizeof(Vector2), 0);
        Rlgl.UpdateVertexBufferElements(_mesh.VboId[Mesh.VboIdIndexIndices], _mesh.Indices, _indices * sizeof(ushort), 0);
        _mesh.TriangleCount = _indices / 3;
        // Add already applied each shape's world matrix, so the mesh is drawn with identity.
        Raylib.DrawMesh(_mesh, material, Matrix4x4.Identity);
        _vertices = 0;
        _indices = 0;
    }

    public void Dispose() => Raylib.UnloadMesh(_mesh);
}
