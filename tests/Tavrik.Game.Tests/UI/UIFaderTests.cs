/*
 * Checks the timing and end states of UIFader, both through UIManager.ShowMenu, which starts a
 * fade-in, and through direct calls to Fade. Each test builds its own ScreensRig, starts a fade,
 * runs frames and reads the image's alpha and enabled flag and the caption. The collection
 * attribute groups the class with the others that touch static state.
 */
using Tavrik.Game.UI;

namespace Tavrik.Game.Tests.UI;

[Collection(StaticStateCollection.Name)]
public sealed class UIFaderTests
{
    [Fact]
    public void Showing_a_screen_fades_in_from_black_over_half_a_second_after_a_short_delay_then_switches_the_image_off()
    {
        var rig = new ScreensRig();
        rig.Manager.ShowMenu("GameOver");

        // The opacity at seconds after the call: black from 0.3 s, clear at 0.8 s.
        var samples = new List<(float Seconds, float Alpha, bool On)>();
        foreach (var seconds in new[] { 0.25f, 0.35f, 0.55f, 0.75f, 0.85f })
        {
            // The sample times count from the call, so only the gap since the last sample is run:
            // from 0.25 to 0.35 s that is 6 frames.
            rig.RunSeconds(seconds - (samples.Count == 0 ? 0f : samples[^1].Seconds));
            samples.Add((seconds, rig.Image.Alpha, rig.Image.Enabled));
        }

        Assert.False(samples[0].On);
        Assert.True(samples[1].On && samples[1].Alpha > 0.85f, $"at 0.35 s: {samples[1]}");
        // At 0.55 s half of the fade is left: (0.8 - 0.55) / 0.5 = 0.5.
        Assert.InRange(samples[2].Alpha, 0.45f, 0.55f);
        Assert.InRange(samples[3].Alpha, 0f, 0.15f);
        Assert.Equal((0f, false), (samples[4].Alpha, samples[4].On));
        Assert.False(rig.Caption.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, "LEVEL COMPLETE")]
    [InlineData(false, "LEVEL FAILED")]
    public void A_fade_out_shows_the_result_at_once_and_leaves_the_picture_black(bool levelComplete, string caption)
    {
        var rig = new ScreensRig();

        rig.Fader.Fade(UIFader.FADE.FadeOut, 2f, 0f, levelComplete);

        // No frame has run yet, so the caption must be set inside the Fade call itself.
        Assert.Equal((caption, true), (rig.Caption.Text, rig.Caption.GameObject.ActiveSelf));
        rig.RunSeconds(1f);
        Assert.InRange(rig.Image.Alpha, 0.45f, 0.55f);
        // This makes 2.2 s in total, past the 2 s fade, so alpha has to stop at exactly 1.
        rig.RunSeconds(1.2f);
        Assert.Equal((1f, true), (rig.Image.Alpha, rig.Image.Enabled));
    }

    [Fact]
    public void Without_an_image_or_with_an_unknown_direction_a_fade_does_nothing()
    {
        var rig = new ScreensRig();
        rig.Fader.Fade((UIFader.FADE)7, 0.1f, 0f, true);
        // Kept aside because the field is nulled next, and the check at the end still needs the
        // image.
        var image = rig.Fader.img;
        rig.Fader.img = null;

        rig.Fader.Fade(UIFader.FADE.FadeOut, 0.1f, 0f, true);
        rig.RunSeconds(0.5f);

        Assert.Equal(("", false, false), (rig.Caption.Text, rig.Caption.GameObject.ActiveSelf, image!.Enabled));
    }
}
