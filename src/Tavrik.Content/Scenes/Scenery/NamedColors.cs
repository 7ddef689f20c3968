using System.Globalization;
using Tavrik.Engine.Rendering;

namespace Tavrik.Content.Scenes.Scenery;

/// <summary>The colours a figure's parts may name, besides any #RRGGBB written out.</summary>
public sealed class NamedColors
{
    private readonly Dictionary<string, Rgba> _colors = new(StringComparer.OrdinalIgnoreCase);

    public NamedColors With(string name, Rgba color)
    {
        _colors[name] = color;
        return this;
    }

    /// <summary>A new set with these colours, to add some of its own on top.</summary>
    public NamedColors Copy()
    {
        var copy = new NamedColors();
        foreach (var (name, color) in _colors)
        {
            copy._colors[name] = color;
        }

        return copy;
    }

    /// <summary>A named colour or a #RRGGBB value; null for anything else.</summary>
    public Rgba? Resolve(string value) => _colors.TryGetValue(value, out var color) ? color : Parse(value);

    private static Rgba? Parse(string value) =>
        value.Length == 7 && value[0] == '#' && uint.TryParse(value.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _)
            ? Rgba.FromHex(value)
            : null;
}
