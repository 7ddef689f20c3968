using System.Numerics;

namespace Tavrik.Engine.Rendering.Meshes;

/// <summary>Collects vertices and triangles for the primitive meshes.</summary>
internal sealed class MeshBuilder
{
    private const float AxisEpsilon = 1e-6f;

    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<ushort> _indices = [];

    public int AddVertex(Vector3 position, Vector3 normal)
    {
        if (_positions.Count >= ushort.MaxValue)
        {
            throw new InvalidOperationException("a mesh holds at most 65535 vertices");
        }

        _positions.Add(position);
        _normals.Add(Vector3.Normalize(normal));
        return _positions.Count - 1;
    }

    /// <summary>
    /// Takes the corners counter-clockwise seen from outside (their cross product points out) and stores them
    /// the other way round: the world is left-handed, so its front faces wind clockwise.
    /// </summary>
    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add((ushort)a);
        _indices.Add((ushort)c);
        _indices.Add((ushort)b);
    }

    /// <summary>Corners counter-clockwise seen from outside.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>A flat square face of side 1 whose centre is half a unit along the normal; u x v must equal the normal.</summary>
    public void AddFace(Vector3 normal, Vector3 u, Vector3 v, float offset)
    {
        var centre = normal * offset;
        var a = AddVertex(centre - (u * 0.5f) - (v * 0.5f), normal);
        var b = AddVertex(centre + (u * 0.5f) - (v * 0.5f), normal);
        var c = AddVertex(centre + (u * 0.5f) + (v * 0.5f), normal);
        var d = AddVertex(centre - (u * 0.5f) + (v * 0.5f), normal);
        AddQuad(a, b, c, d);
    }

    /// <summary>
    /// Turns a profile around the Y axis. The profile runs over the surface with the outside on its right when
    /// it heads down (top to bottom along a side, centre to rim on a top cap, rim to centre on a bottom cap).
    /// A point on the axis with a vertical normal becomes one pole vertex; closed profiles join their ends.
    /// </summary>
    public void AddLathe(ReadOnlySpan<ProfilePoint> profile, int sides, bool closed = false)
    {
        Span<int> previous = stackalloc int[sides];
        Span<int> current = stackalloc int[sides];
        Span<int> first = stackalloc int[sides];
        var rows = closed ? profile.Length + 1 : profile.Length;
        for (var k = 0; k < rows; k++)
        {
            var point = profile[k % profile.Length];
            if (k == profile.Length)
            {
                first.CopyTo(current);
            }
            else
            {
                AddRing(point, sides, current);
            }

            if (k == 0)
            {
                current.CopyTo(first);
            }
            else
            {
                var above = profile[k - 1];
                Connect(previous, current, above.Radius < AxisEpsilon, point.Radius < AxisEpsilon, sides);
            }

            current.CopyTo(previous);
        }
    }

    public MeshData Build() => new([.. _positions], [.. _normals], [.. _indices]);

    private void AddRing(ProfilePoint point, int sides, Span<int> ring)
    {
        if (point.Radius < AxisEpsilon && MathF.Abs(point.NormalRadial) < AxisEpsilon)
        {
            ring.Fill(AddVertex(new Vector3(0f, point.Height, 0f), new Vector3(0f, MathF.Sign(point.NormalUp), 0f)));
            return;
        }

        for (var j = 0; j < sides; j++)
        {
            var angle = j * 2f * MathF.PI / sides;
            var (sin, cos) = MathF.SinCos(angle);
            ring[j] = AddVertex(
                new Vector3(point.Radius * cos, point.Height, point.Radius * sin),
                new Vector3(point.NormalRadial * cos, point.NormalUp, point.NormalRadial * sin));
        }
    }

    private void Connect(ReadOnlySpan<int> upper, ReadOnlySpan<int> lower, bool upperOnAxis, bool lowerOnAxis, int sides)
    {
        if (upperOnAxis && lowerOnAxis)
        {
            return;
        }

        for (var j = 0; j < sides; j++)
        {
            var next = (j + 1) % sides;
            if (upperOnAxis)
            {
                AddTriangle(upper[j], lower[next], lower[j]);
            }
            else if (lowerOnAxis)
            {
                AddTriangle(upper[j], upper[next], lower[j]);
            }
            else
            {
                AddQuad(upper[j], upper[next], lower[next], lower[j]);
            }
        }
    }
}
