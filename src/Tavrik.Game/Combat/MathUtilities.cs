namespace Tavrik.Game.Combat;

/// <summary>Easing between two values: Sinerp eases out, Coserp eases in.</summary>
public static class MathUtilities
{
    public static float Sinerp(float start, float end, float value) =>
        start + ((end - start) * Math.Clamp(MathF.Sin(value * MathF.PI * 0.5f), 0f, 1f));

    public static float Coserp(float start, float end, float value) =>
        start + ((end - start) * Math.Clamp(1f - MathF.Cos(value * MathF.PI * 0.5f), 0f, 1f));
}
