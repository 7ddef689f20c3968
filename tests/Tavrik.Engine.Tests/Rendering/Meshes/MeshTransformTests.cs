/*
 * Checks that MeshTransform.Append bakes a mesh into shared vertex and index arrays under a world
 * matrix without breaking winding, normals or index offsets. The tests go through Bake, which
 * allocates the target arrays, and then inspect the geometry itself instead of comparing stored
 * numbers. Turned, stretched, mirrored and flattened matrices are covered.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Rendering;
using Tavrik.Engine.Rendering.Meshes;

namespace Tavrik.Engine.Tests.Rendering.Meshes;

public class MeshTransformTests
{
    /// <summary>
    /// One negative scale factor gives a negative determinant, which reverses winding unless the
    /// bake swaps it back. "mirrored twice" has determinant (-1)(-2)(1) = 2, so its winding must
    /// stay as it was.
    /// </summary>
    public static TheoryData<string, Matrix4x4> Transforms => new()
    {
        { "turned and moved", Matrix4x4.CreateFromQuaternion(QuaternionMath.Euler(30f, 60f, 10f)) * Matrix4x4.CreateTranslation(4f, 1f, -2f) },
        { "stretched", Matrix4x4.CreateScale(0.2f, 3f, 1.5f) * Matrix4x4.CreateFromQuaternion(QuaternionMath.Euler(0f, 45f, 20f)) },
        { "mirrored", Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(0f, 2f, 0f) },
        { "mirrored twice", Matrix4x4.CreateScale(-1f, -2f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Transforms))]
    public void BakedSpheresStillFaceOutwardWithNormalsAcrossTheSurface(string name, Matrix4x4 world)
    {
        var sphere = PrimitiveMeshes.Create(Primitive.Sphere);
        // A base of 5 leaves five unused slots in front, so a bake that ignored the offset would
        // put vertices or indices below 5 and fail the range check at the end.
        var (positions, normals, indices) = Bake(sphere, world, baseVertex: 5);
        var centre = Vector3.Transform(Vector3.Zero, world);

        for (var t = 0; t < indices.Length; t += 3)
        {
            Vector3 a = positions[indices[t]], b = positions[indices[t + 1]], c = positions[indices[t + 2]];
            var cross = Vector3.Cross(b - a, c - a);
            // A triangle with almost no area has no usable facing, so it is passed over.
            if (cross.LengthSquared() < 1e-12f)
            {
                continue;
            }

            // Front faces wind clockwise seen from outside, whatever the matrix did.
            Assert.True(Vector3.Dot(cross, ((a + b + c) / 3f) - centre) < 0f, $"{name}: triangle {t / 3} turned inward");
        }

        for (var i = 5; i < positions.Length; i++)
        {
            Assert.True(Vector3.Dot(normals[i], positions[i] - centre) > 0f, $"{name}: normal {i} points in");
            Assert.Equal(1f, normals[i].Length(), 4);
        }

        Assert.All(indices, index => Assert.InRange(index, 5, positions.Length - 1));
    }

    [Fact]
    public void APlaneSquashedFlatKeepsItsUpNormal()
    {
        // Zero Y scale makes the matrix singular, so a normal cannot come from its inverse here;
        // the plane must still report exactly up.
        var flat = Matrix4x4.CreateScale(10f, 0f, 10f) * Matrix4x4.CreateTranslation(0f, 1f, 0f);

        var (_, normals, _) = Bake(PrimitiveMeshes.Create(Primitive.Plane), flat, baseVertex: 0);

        Assert.All(normals, n => Assert.Equal(Vector3.UnitY, n));
    }

    [Fact]
    public void NormalsStayPerpendicularUnderUnevenScale()
    {
        // A box face's normal must stay perpendicular to that face however the box is stretched and turned.
        var world = Matrix4x4.CreateScale(0.3f, 2f, 5f) * Matrix4x4.CreateFromQuaternion(QuaternionMath.Euler(20f, 35f, 50f));
        var box = PrimitiveMeshes.Create(Primitive.Box);

        var (positions, normals, indices) = Bake(box, world, baseVertex: 0);

        for (var t = 0; t < indices.Length; t += 3)
        {
            Vector3 a = positions[indices[t]], b = positions[indices[t + 1]], c = positions[indices[t + 2]];
            // Being perpendicular to two edges from the same corner means being perpendicular to
            // the whole face.
            Assert.Equal(0f, Vector3.Dot(normals[indices[t]], Vector3.Normalize(b - a)), 4);
            Assert.Equal(0f, Vector3.Dot(normals[indices[t]], Vector3.Normalize(c - a)), 4);
        }
    }

    private static (Vector3[] Positions, Vector3[] Normals, ushort[] Indices) Bake(MeshData mesh, Matrix4x4 world, int baseVertex)
    {
        var positions = new Vector3[baseVertex + mesh.VertexCount];
        var normals = new Vector3[positions.Length];
        var indices = new ushort[mesh.Indices.Length];
        MeshTransform.Append(mesh, world, positions, normals, indices, baseVertex);
        return (positions, normals, indices);
    }
}
