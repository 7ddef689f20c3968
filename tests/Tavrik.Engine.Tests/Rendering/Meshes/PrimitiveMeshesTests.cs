/*
 * Checks the generated primitive meshes, the aspect rounding for capsules, the mesh cache and the
 * choice of detail from size on screen. Geometry is tested by its properties: unit bounds, unit
 * normals, valid indices, a triangle budget and outward faces through AssertFrontFacesOutward.
 * Capsules get their own test because their caps become round only after scaling to the aspect
 * they were built for.
 */
using System.Numerics;
using Tavrik.Engine.Rendering;
using Tavrik.Engine.Rendering.Meshes;

namespace Tavrik.Engine.Tests.Rendering.Meshes;

public class PrimitiveMeshesTests
{
    /// <summary>
    /// Pairs come from the enums themselves, so a newly added primitive or detail is tested without
    /// editing this list.
    /// </summary>
    public static TheoryData<Primitive, MeshDetail> AllPrimitives()
    {
        var data = new TheoryData<Primitive, MeshDetail>();
        foreach (var primitive in Enum.GetValues<Primitive>())
        {
            foreach (var detail in Enum.GetValues<MeshDetail>())
            {
                data.Add(primitive, detail);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllPrimitives))]
    public void EveryTriangleFacesOutwardAndTheMeshFitsTheUnitBox(Primitive primitive, MeshDetail detail)
    {
        // Software GL pays per triangle: 30 fighters of 12 parts at the usual cut must stay near 50k triangles.
        var triangleBudget = detail switch { MeshDetail.Low => 100, MeshDetail.Medium => 200, _ => 1000 };
        var mesh = PrimitiveMeshes.Create(primitive, detail);

        Assert.InRange(mesh.TriangleCount, 2, triangleBudget);
        Assert.Equal(0, mesh.Indices.Length % 3);
        Assert.All(mesh.Indices, index => Assert.InRange(index, 0, mesh.VertexCount - 1));
        Assert.All(mesh.Normals, normal => Assert.Equal(1f, normal.Length(), 4));
        Assert.All(mesh.Positions, p => Assert.True(MaxAbs(p) <= 0.5f + 1e-5f, $"{p} sticks out"));
        // The bounds check alone would accept a mesh that is too small; this one demands that it
        // reaches the +X side of the box.
        Assert.Equal(0.5f, mesh.Positions.Max(p => p.X), 4);
        AssertFrontFacesOutward(mesh);
    }

    [Theory]
    [InlineData(1f, MeshDetail.Medium)]
    [InlineData(2.5f, MeshDetail.Low)]
    [InlineData(2.5f, MeshDetail.High)]
    [InlineData(10f, MeshDetail.Medium)]
    public void ACapsuleScaledToItsAspectHasRoundCapsWithRadialNormals(float aspect, MeshDetail detail)
    {
        const float width = 0.4f;
        var mesh = PrimitiveMeshes.Capsule(aspect, detail);
        var scale = new Vector3(width, aspect * width, width);
        // With aspect 2.5 and width 0.4 the capsule is 1.0 high, its cap radius is 0.2 and the cap
        // centres sit at 0.5 - 0.2 = 0.3 above and below the middle.
        var capCentre = (aspect * width / 2f) - (width / 2f);
        AssertFrontFacesOutward(mesh);

        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Positions[i] * scale;
            // Vertices on the straight side and on the seam do not belong to a cap alone, so only
            // those clearly beyond the cap centre are measured.
            if (MathF.Abs(p.Y) < capCentre + 1e-4f)
            {
                continue;
            }

            var fromCentre = p - new Vector3(0f, MathF.Sign(p.Y) * capCentre, 0f);
            // Normals take the inverse of the scale, not the scale itself; multiplying would tilt
            // them away from the surface.
            var normal = Vector3.Normalize(mesh.Normals[i] / scale);
            Assert.Equal(width / 2f, fromCentre.Length(), 4);
            Assert.True(Vector3.Dot(normal, Vector3.Normalize(fromCentre)) > 0.9999f, $"normal {normal} at {p}");
        }
    }

    /// <summary>
    /// Height is divided by the wider of the two other sizes, signs ignored: 1.03 / 0.4 = 2.575
    /// becomes 2.6, and 0.5 / 0.6 is lifted to 1. The ratio 250 is cut to 10, and zero width gives
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 0.5f, 2f)]
    [InlineData(0.4f, 1.03f, 0.4f, 2.6f)]
    [InlineData(0.3f, 0.5f, 0.6f, 1f)]
    [InlineData(0.2f, 50f, 0.2f, 10f)]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(-0.5f, -1.5f, 0.5f, 3f)]
    public void CapsuleAspectRoundsToTheMeshStepWithinItsRange(float x, float y, float z, float expected)
    {
        Assert.Equal(expected, PrimitiveMeshes.CapsuleAspect(new Vector3(x, y, z)), 4);
    }

    [Fact]
    public void TheCacheBuildsEachMeshOnceAndTellsCapsuleProportionsAndDetailsApart()
    {
        var cache = new PrimitiveMeshCache();

        var sphere = cache.For(Primitive.Sphere, new Vector3(1f));
        var shortCapsule = cache.For(Primitive.Capsule, new Vector3(0.5f, 1f, 0.5f));

        Assert.Same(sphere, cache.For(Primitive.Sphere, new Vector3(7f)));
        // 0.51 / 0.25 = 2.04 rounds to the same aspect 2 as the first capsule, so the mesh is
        // shared. A sphere is shared at any of the sizes asked for here.
        Assert.Same(shortCapsule, cache.For(Primitive.Capsule, new Vector3(0.25f, 0.51f, 0.25f)));
        Assert.NotSame(shortCapsule, cache.For(Primitive.Capsule, new Vector3(0.5f, 2f, 0.5f)));
        Assert.NotSame(shortCapsule, cache.For(Primitive.Capsule, new Vector3(0.5f, 1f, 0.5f), MeshDetail.Low));
        Assert.True(cache.For(Primitive.Sphere, Vector3.One, MeshDetail.Low).TriangleCount < sphere.TriangleCount);
    }

    [Theory]
    [InlineData(5f, MeshDetail.Low)]
    [InlineData(60f, MeshDetail.Medium)]
    [InlineData(1000f, MeshDetail.High)]
    public void DetailFollowsTheSizeOnScreen(float pixels, MeshDetail expected)
    {
        Assert.Equal(expected, Tessellation.DetailFor(pixels));
    }

    /// <summary>The world is left-handed, so a front face winds clockwise: its cross product points inward.</summary>
    private static void AssertFrontFacesOutward(MeshData mesh)
    {
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
            var cross = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            if (cross.LengthSquared() < 1e-12f)
            {
                continue;
            }

            // The vertex normals stand for the outward direction, which also works for a flat
            // plane that has no centre to face away from.
            var normal = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(cross, normal) < 0f, $"triangle {t / 3} ({a},{b},{c}) faces inward");
        }
    }

    private static float MaxAbs(Vector3 p) => MathF.Max(MathF.Abs(p.X), MathF.Max(MathF.Abs(p.Y), MathF.Abs(p.Z)));
}
