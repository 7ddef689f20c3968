namespace Tavrik.Content.Definitions;

/// <summary>One primitive of an authored figure (a prop or a demon's part).</summary>
/// <param name="Shape">A primitive name: box, sphere, capsule, cylinder, cone, plane or torus.</param>
/// <param name="At">Centre (x, y, z) from the owner's origin.</param>
/// <param name="Size">Extents (x, y, z).</param>
/// <param name="Turn">Euler degrees (x, y, z), or none.</param>
/// <param name="Color">A colour name of the owner's palette, or #RRGGBB.</param>
/// <param name="Glow">Drawn unlit, in its flat colour.</param>
/// <param name="Alpha">Opacity 0 to 255; below 255 the shape is see-through (mist, water, ice).</param>
/// <param name="Mirror">Also add its twin on the other side of the owner (x, and the turns about y and z, negated).</param>
public sealed record ShapePart(
    string Shape,
    IReadOnlyList<float> At,
    IReadOnlyList<float> Size,
    string Color,
    IReadOnlyList<float>? Turn = null,
    bool Glow = false,
    int Alpha = 255,
    bool Mirror = false)
{
    /// <summary>The same part on the other side of the owner's YZ plane (a part with malformed numbers stays as it is).</summary>
    public ShapePart Mirrored() => At is not { Count: 3 } || Turn is { Count: not 3 } ? this : this with
    {
        At = [-At[0], At[1], At[2]],
        Turn = Turn is { } turn ? [turn[0], -turn[1], -turn[2]] : null,
        Mirror = false,
    };
}
