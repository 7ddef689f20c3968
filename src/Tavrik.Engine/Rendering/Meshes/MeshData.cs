using System.Numerics;

namespace Tavrik.Engine.Rendering.Meshes;

/// <summary>An indexed triangle mesh with one normal per vertex, ready to upload.</summary>
public sealed record MeshData(Vector3[] Positions, Vector3[] Normals, ushort[] Indices)
{
    public int VertexCount => Positions.Length;

    public int TriangleCount => Indices.Length / 3;
}
