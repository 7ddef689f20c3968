/*
 * Drives the joystick with a pointer and checks the directions it sends and how its knob moves.
 * While touched it sends one full-length direction a frame, however small the drag; once released
 * it sends zero vectors until the knob is back in the middle, then falls silent.
 */
using System.Numerics;
using Tavrik.Game.Input;

namespace Tavrik.Game.Tests.Input;

[Collection(StaticStateCollection.Name)]
public sealed class UIJoystickTests
{
    [Fact]
    public void A_touch_held_still_sends_its_direction_once_every_frame()
    {
        using var f = new TouchControlsFixture();
        var press = f.JoystickCentre + new Vector2(30f, 0f);
        f.Pointer(press, down: true);
        for (var i = 0; i < 30; i++)
        {
            f.Pointer(press, down: true);
        }

        // The first press and the 30 repeats run one frame each, giving 31 events on 31 different
        // frames.
        Assert.Equal(31, f.Events.Count);
        Assert.Equal(31, f.Events.Select(e => e.Frame).Distinct().Count());
        Assert.All(f.Events, e => Assert.Equal(Vector2.UnitX, e.Direction));
    }

    /// <summary>
    /// The knob follows the drag, so (1, 1) puts it about 1.414 from the middle, but a drag of 400
    /// stops at 95. The direction has length 1 in each case, while Coordinates grows with the
    /// knob's distance.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 2f)]
    [InlineData(0f, -3f, 3f)]
    [InlineData(1f, 1f, 1.41421f)]
    [InlineData(400f, 0f, 95f)]
    public void Any_drag_sends_a_full_length_direction_with_the_knob_kept_within_the_radius(float dx, float dy, float knobDistance)
    {
        using var f = new TouchControlsFixture();
        f.Pointer(f.JoystickCentre, down: true);
        f.Pointer(f.JoystickCentre + new Vector2(dx, dy), down: true);

        var drag = f.Events[^1];
        Assert.Equal(2, f.Events.Count);
        Assert.Equal(1f, drag.Direction.Length(), 5);
        Assert.Equal(Vector2.Normalize(new Vector2(dx, dy)).X, drag.Direction.X, 5);
        Assert.Equal(knobDistance, f.KnobOffset.Length(), 3);
        Assert.Equal(Math.Min(knobDistance / f.Joystick.radius, 1f), f.Joystick.Coordinates.Length(), 3);
    }

    [Theory]
    [InlineData(1f / 60f, 1f)]
    [InlineData(1f / 30f, 1f)]
    [InlineData(0.25f, 1f)]
    [InlineData(1f / 60f, 0f)]
    public void Release_sends_zero_vectors_until_the_knob_is_home_then_nothing(float frameSeconds, float timeScale)
    {
        using var f = new TouchControlsFixture();
        f.World.Time.BaseTimeScale = timeScale;
        f.Pointer(f.JoystickCentre, down: true);
        f.Pointer(f.JoystickCentre + new Vector2(200f, 0f), down: true);
        // Set directly and not through Pointer, which would run a frame. The count taken next
        // therefore leaves out the events of the release itself.
        f.World.Input.SetPointer(new Vector2(0f, 0f), false);
        var releasedAfter = f.Events.Count;

        // Compares with exact zero, so the knob must land on its home point even with steps of
        // 0.25 s, and also while time is stopped.
        f.StepUntil(() => f.KnobOffset == Vector2.Zero, "knob home", maxFrames: 120, frameSeconds: frameSeconds);
        var homeFrame = f.World.Time.FrameCount;
        f.Host.RunFrames(30, frameSeconds);

        var afterRelease = f.Events.Skip(releasedAfter).ToList();
        Assert.NotEmpty(afterRelease);
        Assert.All(afterRelease, e => Assert.Equal(Vector2.Zero, e.Direction));
        // The last event falls on the frame the knob got home, so the 30 frames run afterwards
        // sent nothing.
        Assert.Equal(homeFrame, afterRelease[^1].Frame);
        Assert.False(f.Joystick.returnToStartPos);
    }
}
