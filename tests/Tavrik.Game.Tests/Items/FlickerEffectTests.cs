/*
 * Checks the speed curve of the blink, and its course from the wait through the blinking to the
 * removal of the object.
 */
using Tavrik.Engine.Core;
using Tavrik.Game.Items;

namespace Tavrik.Game.Tests.Items;

public sealed class FlickerEffectTests
{
    /// <summary>
    /// Halfway the speed is 20.858, below the even midpoint of 25, so the blink gains speed slowly
    /// at first.
    /// </summary>
    [Theory]
    [InlineData(0f, 15f)]
    [InlineData(1f, 35f)]
    [InlineData(0.5f, 20.858f)]
    public void The_blink_speeds_up_from_start_to_end(float t, float speed) =>
        Assert.Equal(speed, new FlickerEffect().SpeedAt(t), 2);

    [Theory]
    [InlineData(1.2f, true, false)]
    [InlineData(3.5f, false, true)]
    public void It_waits_then_blinks_and_ends_with_everything_off_and_itself_gone(float seconds, bool shownAtTheEnd, bool gone)
    {
        var stage = new ItemStage();
        GameObject root, gfx;
        using (stage.World.BeginBuild())
        {
            root = stage.World.CreateObject("Remains");
            gfx = stage.World.CreateObject("Piece", root.Transform);
            var flicker = root.AddComponent<FlickerEffect>();
            flicker.GFX = [gfx];
            flicker.DestroyOnFinish = true;
        }

        var blinkedOff = false;
        var frames = (int)(seconds * 60f);
        for (var i = 0; i < frames; i++)
        {
            stage.Host.RunFrames(1);
            // Only a switch-off before 3.2 s with the root still alive counts as blinking, so the
            // final switch-off is not mistaken for it. The run of 1.2 s, 72 frames, must see none.
            blinkedOff |= !gfx.ActiveSelf && !root.IsDestroyed && stage.World.Time.Time < 3.2f;
        }

        Assert.Equal((shownAtTheEnd, gone), (gfx.ActiveSelf, root.IsDestroyed));
        Assert.Equal(gone, blinkedOff);
    }
}
