using System.Numerics;
using Raylib_cs;
using Tavrik.Engine.Rendering;
using Tavrik.Engine.Rendering.Meshes;

namespace Tavrik.Desktop.Rendering;

/// <summary>
/// Collects shapes baked into world space and draws them in as few calls as possible: software GL pays
/// tens of microseconds per draw call, far more than for the vertices of a small shape.
/// </summary>
internal sealed class ShapeBatch : IDisposable
{
    private readonly List<BatchChunk> _chunks = [];
    private int _current;

    public void Add(MeshData source, in Matrix4x4 world, Rgba color, bool emissive, int rimLight)
    {
        if (source.VertexCount > BatchChunk.VertexCapacity || source.Indices.Length > BatchChunk.IndexCapacity)
        {
            throw new ArgumentException($"a mesh of {source.VertexCount} vertices is too big to batch", nameof(source));
        }

        if (_chunks.Count == 0)
        {
            _chunks.Add(new BatchChunk());
        }

        while (!_chunks[_current].Fits(source))
        {
            _current++;
            if (_current == _chunks.Count)
            {
                _chunks.Add(new BatchChunk());
            }
        }

        _chunks[_current].Add(source, world, color, emissive, rimLight);
    }

    public void Draw(Material material)
    {
        for (var i = 0; i <= _current && i < _chunks.Count; i++)
        {
            _chunks[i].Draw(material);
        }

        _current = 0;
    }

    public void Dispose()
    {
        foreach (var chunk in _chunks)
        {
            chunk.Dispose();
        }

        _chunks.Clear();
    }
}
