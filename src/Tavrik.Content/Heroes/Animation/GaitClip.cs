using System.Numerics;
using Tavrik.Engine.Animation;

namespace Tavrik.Content.Heroes.Animation;

/// <summary>Builds a looping walk or run from a <see cref="GaitStyle"/>: planted feet slide back, swing feet arc forward.</summary>
public static class GaitClip
{
    private const int Samples = 12;

    public static AnimationClip Build(string name, GaitStyle style)
    {
        var clip = new AnimationClip(name, style.Period, loop: true);
        for (var i = 0; i <= Samples; i++)
        {
            var phase = i / (float)Samples;
            clip.Key(phase * style.Period, PoseAt(style, phase));
        }

        return clip;
    }

    private static HeroPose PoseAt(GaitStyle style, float phase)
    {
        var swing = MathF.Cos(2f * MathF.PI * phase);
        var step = MathF.Cos(4f * MathF.PI * (phase - (style.Contact * 0.5f)));
        var bob = style.LowAtMidStance ? -step : step;
        var hipsTwist = -6f * swing;
        var spineTwist = 10f * swing;
        var (ankleR, toeR) = Foot(style, phase);
        var (ankleL, toeL) = Foot(style, (phase + 0.5f) % 1f);

        // Arms swing against the legs: the right foot leads at phase 0, so the right arm is back.
        return HeroPose.Rest
            .Body(
                new Vector3(0f, -style.Drop + (style.Bob * bob), 0f),
                new Vector3(0f, hipsTwist, 0f),
                new Vector3(style.Lean, spineTwist, 0f),
                new Vector3(-style.Lean * 0.6f, -(spineTwist + hipsTwist), 0f))
            .ArmL(new Vector3(-style.ArmSwing * swing, 0f, -10f), new Vector3(style.Elbow - (style.ArmSwing * 0.4f * Math.Max(0f, swing)), 0f, 0f))
            .ArmR(new Vector3(style.ArmSwing * swing, 0f, 10f), new Vector3(style.Elbow - (style.ArmSwing * 0.4f * Math.Max(0f, -swing)), 0f, 0f))
            .Plant(ankleL, ankleR, toeL, toeR);
    }

    /// <summary>The ankle (forward, height) and toe pitch of a foot at its own phase: contact first, then swing.</summary>
    private static (Vector2 Ankle, float ToePitch) Foot(GaitStyle style, float phase)
    {
        var half = style.Stride * 0.5f;
        if (phase < style.Contact)
        {
            var t = phase / style.Contact;
            return (new Vector2(half - (t * style.Stride), HeroSkeleton.AnkleHeight), 0f);
        }

        var u = (phase - style.Contact) / (1f - style.Contact);
        var ease = u * u * (3f - (2f * u));
        var arc = MathF.Sin(MathF.PI * u);

        // Push off with the toes, reach forward heel first.
        var toe = u < 0.5f ? 30f * arc : -12f * arc;
        return (new Vector2(-half + (ease * style.Stride), HeroSkeleton.AnkleHeight + (style.Lift * arc)), toe);
    }
}
