/*
 * Checks each authored part and then adds it as a shape, either on the owner or on a tilted child.
 * The list overload calls the single one for each part, and once more for the mirrored copy. Check
 * is what makes the parsing, colour lookup and casts after it valid, so a rule loosened there must
 * be handled in Add too.
 */
using System.Numerics;
using Tavrik.Content.Catalog;
using Tavrik.Content.Definitions;
using Tavrik.Content.Heroes;
using Tavrik.Engine.Core;
using Tavrik.Engine.Rendering;

namespace Tavrik.Content.Scenes.Scenery;

/// <summary>Turns authored <see cref="ShapePart"/>s into shapes on an object; a faulty part is logged and left out.</summary>
public static class PartBuilder
{
    public static void Add(Transform owner, IReadOnlyList<ShapePart?>? parts, NamedColors colors)
    {
        foreach (var part in parts ?? [])
        {
            // The mirrored copy is tried only once the part itself was built, so a faulty part is
            // logged once, not twice.
            if (Add(owner, part, colors) is not null && part!.Mirror)
            {
                Add(owner, part.Mirrored(), colors);
            }
        }
    }

    public static ShapeRenderer? Add(Transform owner, ShapePart? part, NamedColors colors)
    {
        var problem = Check(part, colors);
        if (part is null || problem is not null)
        {
            owner.GameObject.World.Log.Error($"{owner.GameObject.Name}: {problem}; the part is left out");
            return null;
        }

        var primitive = Enum.Parse<Primitive>(part.Shape, ignoreCase: true);
        // Check has kept alpha within 1..255, so the cast cannot wrap; 256 would otherwise become
        // 0.
        var color = colors.Resolve(part.Color)!.Value.WithAlpha((byte)part.Alpha);
        // A turned part needs a child object to hold its rotation; the others become components on
        // the owner itself.
        var shape = part.Turn is { } turn
            ? RigParts.Tilted(owner, part.Shape, ToVector(part.At), ToVector(turn), primitive, ToVector(part.Size), color)
            : RigParts.Shape(owner, primitive, ToVector(part.At), ToVector(part.Size), color);
        shape.Emissive = part.Glow;
        return shape;
    }

    /// <summary>What is wrong with a part, or null when it can be built.</summary>
    public static string? Check(ShapePart? part, NamedColors colors)
    {
        if (part is null)
        {
            return "an empty part";
        }

        // Enum.TryParse also accepts numeric text such as "7", even when no member has that value,
        // so integers are refused separately.
        if (!Enum.TryParse<Primitive>(part.Shape, ignoreCase: true, out _) || int.TryParse(part.Shape, out _))
        {
            return $"unknown shape '{part.Shape}'";
        }

        if (!IsVector(part.At) || !IsVector(part.Size) || (part.Turn is not null && !IsVector(part.Turn)))
        {
            return $"a {part.Shape} needs three finite numbers for each of at, size and turn";
        }

        // NaN would pass this comparison, but the finite check above has already turned it away.
        if (part.Size.Any(s => s <= 0f))
        {
            return $"a {part.Shape} has a size that is not above 0";
        }

        if (part.Color is null || colors.Resolve(part.Color) is null)
        {
            return $"unknown colour '{part.Color}'";
        }

        return part.Alpha is < 1 or > 255 ? $"alpha {part.Alpha} is outside 1..255" : null;
    }

    private static bool IsVector(IReadOnlyList<float>? values) => values is { Count: 3 } && values.All(float.IsFinite);

    private static Vector3 ToVector(IReadOnlyList<float> values) => new(values[0], values[1], values[2]);
}
