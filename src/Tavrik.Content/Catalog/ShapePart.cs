namespace Tavrik.Content.Catalog;

/// <summary>One primitive of an authored figure (a prop or a demon's part).</summary>
/// <param name="Shape">A primitive name: box, sphere, capsule, cylinder, cone, plane or torus.</param>
/// <param name="At">Centre (x, y, z) from the owner's origin.</param>
/// <param name="Size">Extents (x, y, z).</param>
/// <param name="Turn">Euler degrees (x, y, z), or none.</param>
/// <param name="Color">A colour name of the owner's palette, or #RRGGBB.</param>
/// <param name="Glow">Drawn unlit, in its flat colour.</param>
/// <param name="Alpha">Opacity 0 to 255; below 255 the shape is see-through (mist, water, ice).</param>
public sealed record ShapePart(
    string Shape,
    IReadOnlyList<float> At,
    IReadOnlyList<float> Size,
    string Color,
    IReadOnlyList<float>? Turn = null,
    bool Glow = false,
    int Alpha = 255);
