namespace Tavrik.Engine.Rendering.Meshes;

/// <summary>The cut of the round primitives at one <see cref="MeshDetail"/>.</summary>
public readonly record struct Tessellation(int Sides, int SphereBands, int CapBands, int TorusSegments, int TorusTubeSides)
{
    /// <summary>Below this many pixels across a shape gets <see cref="MeshDetail.Low"/>.</summary>
    public const float LowDetailPixels = 40f;

    /// <summary>Above this many pixels across a shape gets <see cref="MeshDetail.High"/>.</summary>
    public const float HighDetailPixels = 240f;

    public static Tessellation For(MeshDetail detail) => detail switch
    {
        MeshDetail.Low => new(6, 6, 2, 8, 6),
        MeshDetail.Medium => new(10, 8, 4, 12, 8),
        MeshDetail.High => new(32, 16, 6, 32, 12),
        _ => throw new ArgumentOutOfRangeException(nameof(detail), detail, "no such detail"),
    };

    /// <summary>The detail a shape of this on-screen size needs.</summary>
    public static MeshDetail DetailFor(float pixelsAcross) =>
        pixelsAcross < LowDetailPixels ? MeshDetail.Low : pixelsAcross > HighDetailPixels ? MeshDetail.High : MeshDetail.Medium;
}
