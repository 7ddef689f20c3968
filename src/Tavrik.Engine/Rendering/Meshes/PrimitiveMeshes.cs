using System.Numerics;

namespace Tavrik.Engine.Rendering.Meshes;

/// <summary>
/// Low-poly unit meshes for each <see cref="Primitive"/>. Software GL pays per triangle, so the usual cut stays at
/// about a hundred vertices while still reading as round.
/// </summary>
public static class PrimitiveMeshes
{
    /// <summary>Capsule proportions are rounded to this step so a handful of meshes serves every rig.</summary>
    public const float CapsuleAspectStep = 0.1f;

    public const float MaxCapsuleAspect = 10f;

    public const float TorusTubeRadius = 0.1f;

    public static MeshData Create(Primitive primitive, MeshDetail detail = MeshDetail.Medium)
    {
        var cut = Tessellation.For(detail);
        return primitive switch
        {
            Primitive.Box => Box(),
            Primitive.Sphere => Sphere(cut),
            Primitive.Capsule => Capsule(2f, detail),
            Primitive.Cylinder => Cylinder(cut),
            Primitive.Cone => Cone(cut),
            Primitive.Plane => Plane(),
            Primitive.Torus => Torus(cut),
            _ => throw new ArgumentOutOfRangeException(nameof(primitive), primitive, "no mesh for this primitive"),
        };
    }

    /// <summary>Height over width of a capsule of this size, rounded to the mesh step and kept in 1..10.</summary>
    public static float CapsuleAspect(Vector3 size)
    {
        var width = Math.Max(Math.Abs(size.X), Math.Abs(size.Z));
        var ratio = width > 1e-6f ? Math.Abs(size.Y) / width : 1f;
        var steps = MathF.Round(Math.Clamp(ratio, 1f, MaxCapsuleAspect) / CapsuleAspectStep);
        return steps * CapsuleAspectStep;
    }

    private static MeshData Box()
    {
        var builder = new MeshBuilder();
        builder.AddFace(Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, 0.5f);
        builder.AddFace(-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, 0.5f);
        builder.AddFace(Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX, 0.5f);
        builder.AddFace(-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, 0.5f);
        builder.AddFace(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, 0.5f);
        builder.AddFace(-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX, 0.5f);
        return builder.Build();
    }

    private static MeshData Plane()
    {
        var builder = new MeshBuilder();
        builder.AddFace(Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX, 0f);
        return builder.Build();
    }

    private static MeshData Sphere(Tessellation cut)
    {
        Span<ProfilePoint> profile = stackalloc ProfilePoint[cut.SphereBands + 1];
        for (var i = 0; i <= cut.SphereBands; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.PI / cut.SphereBands);
            profile[i] = new ProfilePoint(0.5f * sin, 0.5f * cos, sin, cos);
        }

        var builder = new MeshBuilder();
        builder.AddLathe(profile, cut.Sides);
        return builder.Build();
    }

    /// <summary>
    /// A capsule 1 wide and 1 tall whose caps are squashed by 1/aspect, so that scaling it to
    /// (d, aspect * d, d) makes them round again.
    /// </summary>
    public static MeshData Capsule(float aspect, MeshDetail detail = MeshDetail.Medium)
    {
        var cut = Tessellation.For(detail);
        aspect = Math.Clamp(float.IsFinite(aspect) ? aspect : 1f, 1f, MaxCapsuleAspect);
        var capHeight = 0.5f / aspect;
        var halfLength = 0.5f - capHeight;
        Span<ProfilePoint> profile = stackalloc ProfilePoint[(cut.CapBands + 1) * 2];
        for (var i = 0; i <= cut.CapBands; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.PI / 2f / cut.CapBands);

            // Normals of the squashed cap: scaled back to round they become the sphere's normals.
            var top = new ProfilePoint(0.5f * sin, halfLength + (capHeight * cos), sin, cos * aspect);
            profile[i] = top;
            profile[profile.Length - 1 - i] = top with { Height = -top.Height, NormalUp = -top.NormalUp };
        }

        var builder = new MeshBuilder();
        builder.AddLathe(profile, cut.Sides);
        return builder.Build();
    }

    private static MeshData Cylinder(Tessellation cut)
    {
        var builder = new MeshBuilder();
        builder.AddLathe([new(0f, 0.5f, 0f, 1f), new(0.5f, 0.5f, 0f, 1f)], cut.Sides);
        builder.AddLathe([new(0.5f, 0.5f, 1f, 0f), new(0.5f, -0.5f, 1f, 0f)], cut.Sides);
        builder.AddLathe([new(0.5f, -0.5f, 0f, -1f), new(0f, -0.5f, 0f, -1f)], cut.Sides);
        return builder.Build();
    }

    private static MeshData Cone(Tessellation cut)
    {
        // The side's normal leans up by the slope (rise 1 over run 0.5).
        var side = Vector2.Normalize(new Vector2(1f, 0.5f));
        var builder = new MeshBuilder();
        builder.AddLathe([new(0f, 0.5f, side.X, side.Y), new(0.5f, -0.5f, side.X, side.Y)], cut.Sides);
        builder.AddLathe([new(0.5f, -0.5f, 0f, -1f), new(0f, -0.5f, 0f, -1f)], cut.Sides);
        return builder.Build();
    }

    private static MeshData Torus(Tessellation cut)
    {
        const float ringRadius = 0.5f - TorusTubeRadius;
        Span<ProfilePoint> profile = stackalloc ProfilePoint[cut.TorusTubeSides];
        for (var i = 0; i < cut.TorusTubeSides; i++)
        {
            // Clockwise round the tube: heading down on its outer side keeps the outside on the right.
            var (sin, cos) = MathF.SinCos(-i * 2f * MathF.PI / cut.TorusTubeSides);
            profile[i] = new ProfilePoint(ringRadius + (TorusTubeRadius * cos), TorusTubeRadius * sin, cos, sin);
        }

        var builder = new MeshBuilder();
        builder.AddLathe(profile, cut.TorusSegments, closed: true);
        return builder.Build();
    }
}
