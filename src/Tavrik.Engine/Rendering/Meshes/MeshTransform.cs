using System.Numerics;

namespace Tavrik.Engine.Rendering.Meshes;

/// <summary>Bakes a mesh into world space, so that many shapes can share one draw.</summary>
public static class MeshTransform
{
    /// <summary>
    /// Writes the transformed vertices at <paramref name="baseVertex"/> of the position and normal buffers and the
    /// re-based triangles at the start of <paramref name="indices"/>. A mirroring matrix turns the triangles round
    /// so they still face out; a flattened one (a plane of no thickness) keeps usable normals.
    /// </summary>
    public static void Append(
        MeshData source, in Matrix4x4 world, Span<Vector3> positions, Span<Vector3> normals, Span<ushort> indices, int baseVertex)
    {
        var count = source.VertexCount;
        var targetPositions = positions.Slice(baseVertex, count);
        var targetNormals = normals.Slice(baseVertex, count);
        var targetIndices = indices[..source.Indices.Length];
        var normalMatrix = NormalMatrix(world, out var mirrored);
        for (var i = 0; i < count; i++)
        {
            targetPositions[i] = Vector3.Transform(source.Positions[i], world);
            var normal = Vector3.TransformNormal(source.Normals[i], normalMatrix);
            targetNormals[i] = normal.LengthSquared() > 1e-20f ? Vector3.Normalize(normal) : Vector3.UnitY;
        }

        var sourceIndices = source.Indices;
        for (var t = 0; t < sourceIndices.Length; t += 3)
        {
            var second = mirrored ? 2 : 1;
            targetIndices[t] = (ushort)(baseVertex + sourceIndices[t]);
            targetIndices[t + 1] = (ushort)(baseVertex + sourceIndices[t + second]);
            targetIndices[t + 2] = (ushort)(baseVertex + sourceIndices[t + 3 - second]);
        }
    }

    /// <summary>
    /// The cofactor matrix of the linear part: the inverse transpose up to scale, so normals stay
    /// perpendicular under any scale, and it still exists when one axis is squashed to nothing.
    /// </summary>
    private static Matrix4x4 NormalMatrix(in Matrix4x4 m, out bool mirrored)
    {
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        var cx = Vector3.Cross(y, z);
        var cy = Vector3.Cross(z, x);
        var cz = Vector3.Cross(x, y);
        mirrored = Vector3.Dot(x, cx) < 0f;
        if (mirrored)
        {
            (cx, cy, cz) = (-cx, -cy, -cz);
        }

        return new Matrix4x4(
            cx.X, cx.Y, cx.Z, 0f,
            cy.X, cy.Y, cy.Z, 0f,
            cz.X, cz.Y, cz.Z, 0f,
            0f, 0f, 0f, 1f);
    }
}
