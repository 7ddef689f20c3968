using System.Globalization;
using Tavrik.Engine.Core;
using Tavrik.Engine.Rendering;

namespace Tavrik.Content.Heroes;

/// <summary>The scene's two rim lights, one for the hero and one for the demons, and how a figure takes one on.</summary>
public static class UnitRim
{
    public const int Hero = 1;
    public const int Demon = 2;

    /// <summary>Every shape of the figure is edged by the given rim light.</summary>
    public static void Apply(GameObject figure, int rimLight)
    {
        var shapes = new List<ShapeRenderer>();
        figure.GetComponentsInChildren(shapes, includeInactive: true);
        foreach (var shape in shapes)
        {
            shape.RimLight = rimLight;
        }
    }

    /// <summary>A theme's #RRGGBBAA rim colour; a missing or unreadable one is logged and leaves no rim.</summary>
    public static Rgba Parse(World world, string theme, string whose, string? value)
    {
        if (value is { Length: 9 } && value[0] == '#' && uint.TryParse(value.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _))
        {
            return Rgba.FromHex(value);
        }

        world.Log.Error($"{theme}: the {whose} rim '{value}' is not #RRGGBBAA; the {whose}s are drawn without one");
        return Rgba.Transparent;
    }
}
