/*
 * Blends linearly between the two colours nearest to a position on the ramp.
 */
using Tavrik.Engine.UI;

namespace Tavrik.Game.UI;

/// <summary>A colour ramp over 0..1 through evenly spaced colours.</summary>
public sealed class ColorGradient
{
    public UiColor[] colors = [UiColor.White];

    public UiColor Evaluate(float t)
    {
        if (colors.Length == 0)
        {
            return UiColor.White;
        }

        // With three colours, 0.75 gives position 1.5: halfway between the second and third. A
        // non-finite input counts as 0.
        var position = Math.Clamp(float.IsFinite(t) ? t : 0f, 0f, 1f) * (colors.Length - 1);
        var index = Math.Min((int)position, colors.Length - 1);
        return index == colors.Length - 1 ? colors[index] : UiColor.Lerp(colors[index], colors[index + 1], position - index);
    }
}
