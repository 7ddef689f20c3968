using System.Numerics;
using Tavrik.Engine.Rendering;
using Tavrik.Engine.Rendering.Meshes;

namespace Tavrik.Engine.Tests.Rendering.Meshes;

public class PrimitiveMeshesTests
{
    // 30 fighters of 12 parts must fit the software renderer's ~80k vertex budget.
    private const int VertexBudgetPerShape = 150;

    public static TheoryData<Primitive> AllPrimitives => [.. Enum.GetValues<Primitive>()];

    [Theory]
    [MemberData(nameof(AllPrimitives))]
    public void EveryTriangleFacesOutwardAndTheMeshFitsTheUnitBox(Primitive primitive)
    {
        var mesh = PrimitiveMeshes.Create(primitive);

        Assert.InRange(mesh.VertexCount, 4, VertexBudgetPerShape);
        Assert.Equal(0, mesh.Indices.Length % 3);
        Assert.All(mesh.Indices, index => Assert.InRange(index, 0, mesh.VertexCount - 1));
        Assert.All(mesh.Normals, normal => Assert.Equal(1f, normal.Length(), 4));
        Assert.All(mesh.Positions, p => Assert.True(MaxAbs(p) <= 0.5f + 1e-5f, $"{p} sticks out"));
        Assert.Equal(0.5f, mesh.Positions.Max(p => p.X), 4);
        AssertFrontFacesOutward(mesh);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    [InlineData(10f)]
    public void ACapsuleScaledToItsAspectHasRoundCapsWithRadialNormals(float aspect)
    {
        const float width = 0.4f;
        var mesh = PrimitiveMeshes.Capsule(aspect);
        var scale = new Vector3(width, aspect * width, width);
        var capCentre = (aspect * width / 2f) - (width / 2f);
        AssertFrontFacesOutward(mesh);

        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Positions[i] * scale;
            if (MathF.Abs(p.Y) < capCentre + 1e-4f)
            {
                continue;
            }

            var fromCentre = p - new Vector3(0f, MathF.Sign(p.Y) * capCentre, 0f);
            var normal = Vector3.Normalize(mesh.Normals[i] / scale);
            Assert.Equal(width / 2f, fromCentre.Length(), 4);
            Assert.True(Vector3.Dot(normal, Vector3.Normalize(fromCentre)) > 0.9999f, $"normal {normal} at {p}");
        }
    }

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

            var normal = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(cross, normal) < 0f, $"triangle {t / 3} ({a},{b},{c}) faces inward");
        }
    }

    private static float MaxAbs(Vector3 p) => MathF.Max(MathF.Abs(p.X), MathF.Max(MathF.Abs(p.Y), MathF.Abs(p.Z)));
}
