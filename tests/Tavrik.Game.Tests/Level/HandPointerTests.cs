/*
 * Drives the hand pointer frame by frame and records the image's visibility and opacity, then
 * checks its opacity curve on its own. Activation starts a delay, after which the hand blinks
 * along the curve with one sound per blink, until it is switched off. Time is counted in frames of
 * 0.02 s, so 50 frames make one second.
 */
using Tavrik.Engine.Core;
using Tavrik.Engine.Hosting;
using Tavrik.Engine.UI;
using Tavrik.Game.Level;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Level;

[Collection(StaticStateCollection.Name)]
public sealed class HandPointerTests
{
    private const float Frame = 0.02f;

    [Fact]
    public void The_hand_blinks_after_its_delay_with_a_sound_per_blink_and_hides_at_once_when_switched_off()
    {
        ClassValues.Reset();
        var world = new World();
        var sounds = new SoundProbe(world, "Tap");
        var host = new HeadlessHost(world);
        var image = world.CreateObject("Hand").AddComponent<UiImage>();
        var hand = image.GameObject.AddComponent<HandPointer>();
        hand.sprite = image;
        hand.sfx = "Tap";
        hand.speed = 1f;
        hand.alphaCurve = [0f, 1f, 0f];
        host.RunFrames(1, Frame);
        Assert.False(image.Enabled);

        hand.ActivateHandPointer();
        var shown = new List<(bool Visible, float Alpha)>();
        // 175 frames are 3.5 s. A third blink would begin at frame 150, so the loop runs long
        // enough to catch one.
        for (var i = 0; i < 175; i++)
        {
            host.RunFrames(1, Frame);
            shown.Add((image.Enabled, image.Color.A));
            // The state is recorded before the switch-off, so entry 124 is still visible and entry
            // 125 is the first that must be hidden.
            if (i == 124)
            {
                hand.DeActivateHandPointer();
            }
        }

        // Hidden for the 1 s delay, then blink after blink of 1 s each, brightest halfway.
        Assert.All(shown.Take(50), s => Assert.False(s.Visible));
        // Entries 51 to 98 lie inside the first blink; its edges at 50 and 99 are left unchecked.
        Assert.All(shown.Skip(51).Take(48), s => Assert.True(s.Visible));
        Assert.Equal(1f, shown.Skip(51).Take(48).Max(s => s.Alpha), 1);
        Assert.Equal(0f, shown[51].Alpha, 1);

        // Switched off halfway through the second blink: gone in the same frame, and no third follows.
        Assert.True(shown[124].Visible);
        Assert.All(shown.Skip(125), s => Assert.False(s.Visible));
        Assert.Equal(2, sounds.Played("Tap"));
    }

    /// <summary>
    /// With three samples, time 0.25 falls at 0.25 * 2 = 0.5, halfway between 0 and 1, so the
    /// opacity is 0.5. A single sample holds for the whole time, and an empty curve gives full
    /// opacity.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 1f, 0f }, 0.25f, 0.5f)]
    [InlineData(new[] { 0f, 1f, 0f }, 0.5f, 1f)]
    [InlineData(new[] { 0.2f, 0.8f }, 1f, 0.8f)]
    [InlineData(new[] { 0.6f }, 0.3f, 0.6f)]
    [InlineData(new float[0], 0.3f, 1f)]
    public void The_opacity_curve_is_linear_between_evenly_spaced_samples(float[] curve, float time, float alpha) =>
        Assert.Equal(alpha, HandPointer.Evaluate(curve, time), 4);
}
