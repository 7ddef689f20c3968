/*
 * Checks the easing curves as plain functions from progress to eased value, with no tween or world
 * involved. The ends and the clamping are tested for each member of Ease, so a newly added member
 * is covered without touching the test. Overshoot, settling and exact midpoints are then checked
 * on chosen curves.
 */
using Tavrik.Engine.UI;

namespace Tavrik.Engine.Tests.UI;

public sealed class EasingTests
{
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_ends_at_1_and_clamps_outside(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 1e-5f);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 1e-5f);
        Assert.Equal(0f, Easing.Evaluate(ease, -3f), 1e-5f);
        Assert.Equal(1f, Easing.Evaluate(ease, 7f), 1e-5f);
    }

    [Theory]
    [InlineData(Ease.Spring, 1.05f)]
    [InlineData(Ease.EaseOutBack, 1.05f)]
    [InlineData(Ease.EaseOutCirc, 1f)]
    [InlineData(Ease.EaseOutQuad, 1f)]
    [InlineData(Ease.EaseInOutQuad, 1f)]
    [InlineData(Ease.Linear, 1f)]
    public void Overshooting_eases_pass_the_target_and_the_others_never_do(Ease ease, float expectedPeakAtLeast)
    {
        // The 1001 samples run from 0 to 1 inclusive, so a curve that only rises reaches its peak
        // at the last one.
        var peak = Enumerable.Range(0, 1001).Max(i => Easing.Evaluate(ease, i / 1000f));

        Assert.True(peak >= expectedPeakAtLeast, $"{ease} peaks at {peak}");
        // The check above is only a lower bound; this one stops a curve listed with 1 from
        // overshooting.
        if (expectedPeakAtLeast <= 1f)
        {
            Assert.Equal(1f, peak, 1e-5f);
        }
    }

    [Fact]
    public void Spring_settles_back_to_the_target_after_its_overshoot()
    {
        var late = Enumerable.Range(900, 101).Select(i => Easing.Evaluate(Ease.Spring, i / 1000f)).ToArray();

        Assert.All(late, v => Assert.InRange(v, 0.97f, 1.03f));
        Assert.True(Easing.Evaluate(Ease.Spring, 0.5f) > 1f, "the pop is past full size half way");
    }

    /// <summary>
    /// By hand: EaseOutCirc is sqrt(1 - 0.5²) = 0.8660; EaseInOutQuad is 2 * 0.25² = 0.125,
    /// mirrored to 1 - 0.125 = 0.875.
    /// </summary>
    [Theory]
    [InlineData(Ease.EaseOutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.EaseOutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.EaseInOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.EaseInOutQuad, 0.75f, 0.875f)]
    public void Eases_have_their_textbook_shape(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 1e-5f);
}
