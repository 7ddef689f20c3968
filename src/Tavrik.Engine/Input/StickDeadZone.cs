using System.Numerics;

namespace Tavrik.Engine.Input;

/// <summary>Turns a raw analogue stick reading into a clean one: still near the centre, never longer than 1.</summary>
public static class StickDeadZone
{
    public const float Default = 0.2f;

    /// <summary>
    /// Zero inside the dead zone; beyond it the length is rescaled from the zone's edge to 1 so that
    /// small tilts still give small values instead of jumping to the zone's size.
    /// </summary>
    public static Vector2 Apply(Vector2 raw, float deadZone = Default)
    {
        var length = raw.Length();
        deadZone = Math.Clamp(deadZone, 0f, 0.99f);
        if (!float.IsFinite(length) || length <= deadZone)
        {
            return Vector2.Zero;
        }

        var scaled = Math.Min(1f, (length - deadZone) / (1f - deadZone));
        return raw / length * scaled;
    }
}
