using Tavrik.Content.Definitions;
using Tavrik.Engine.Rendering;

namespace Tavrik.Content.Scenes.Scenery;

/// <summary>The colour names every prop of a theme may use: the theme's palette.</summary>
public static class ThemePalette
{
    public static NamedColors Of(ThemeDefinition theme) => new NamedColors()
        .With("sky", Rgba.FromHex(theme.Sky[0]))
        .With("horizon", Rgba.FromHex(theme.Sky[^1]))
        .With("ground", Rgba.FromHex(theme.Ground))
        .With("wall", Rgba.FromHex(theme.Wall))
        .With("accent", Rgba.FromHex(theme.Accent))
        .With("light", Rgba.FromHex(theme.Light))
        .With("fog", Rgba.FromHex(theme.Fog));

    /// <summary>The palette with a row's own main and detail colours added.</summary>
    public static NamedColors ForRow(NamedColors palette, PropRow row) => palette.Copy()
        .With("main", palette.Resolve(row.Main) ?? Rgba.White)
        .With("detail", palette.Resolve(row.Detail) ?? Rgba.White);
}
