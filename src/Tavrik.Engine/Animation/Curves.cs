namespace Tavrik.Engine.Animation;

/// <summary>Value curves for effects that read a shape over time (camera shake, fades).</summary>
public static class Curves
{
    /// <summary>A curve through the given keys with straight lines between them; no keys means a flat zero.</summary>
    public static KeyframeCurve<float> Linear(params ReadOnlySpan<(float Time, float Value)> keys)
    {
        var curve = new KeyframeCurve<float>(float.Lerp);
        if (keys.IsEmpty)
        {
            curve.Set(0f, 0f);
        }

        foreach (var (time, value) in keys)
        {
            curve.Set(time, value);
        }

        return curve;
    }
}
