/*
 * Maps linear progress to eased progress with pure functions: Evaluate clamps the input and picks
 * a formula, leaving the two longer curves to Spring and Bounce.
 */
namespace Tavrik.Engine.UI;

/// <summary>Easing curves: progress 0..1 in, eased progress out (0 at 0 and 1 at 1; some overshoot in between).</summary>
public static class Easing
{
    /// <summary>
    /// Sets how far the Back curves leave the 0..1 range: at t = 0.5 EaseInBack gives about -0.088
    /// and EaseOutBack about 1.088.
    /// </summary>
    private const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        // Outside 0..1 the square root in EaseOutCirc and the power in Spring can yield NaN.
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.EaseInQuad => t * t,
            Ease.EaseOutQuad => t * (2f - t),
            Ease.EaseInOutQuad => t < 0.5f ? 2f * t * t : 1f - (2f * (1f - t) * (1f - t)),
            Ease.EaseOutCubic => 1f - ((1f - t) * (1f - t) * (1f - t)),
            Ease.EaseInOutSine => 0.5f * (1f - MathF.Cos(MathF.PI * t)),
            Ease.EaseOutCirc => MathF.Sqrt(1f - ((t - 1f) * (t - 1f))),
            Ease.EaseInBack => t * t * (((BackOvershoot + 1f) * t) - BackOvershoot),
            Ease.EaseOutBack => 1f + ((t - 1f) * (t - 1f) * (((BackOvershoot + 1f) * (t - 1f)) + BackOvershoot)),
            Ease.EaseOutBounce => Bounce(t),
            Ease.Spring => Spring(t),
            _ => t,
        };
    }

    // The classic tweening "spring": a decaying sine on top of the straight line, boosted early so it overshoots.
    private static float Spring(float t) =>
        ((MathF.Sin(t * MathF.PI * (0.2f + (2.5f * t * t * t))) * MathF.Pow(1f - t, 2.2f)) + t) * (1f + (1.2f * (1f - t)));

    /// <summary>
    /// Four parabolas that meet at 1. Since n equals d squared, the first reaches 1 at t = 1/d; the
    /// later ones dip to 0.75, 0.9375 and 0.984375.
    /// </summary>
    private static float Bounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            // Centres the parabola in its span, so both ends give 0.25 + 0.75 = 1.
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }

        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }
}
