/*
 * Runs tweens frame by frame in a UiFixture world and checks their timing, ending, cancelling and
 * failure handling. Tweener.Of gives the tweener for a world, its methods return a Tween that is
 * configured by chained calls, and nothing is seen to move until the fixture steps. Step runs a
 * number of frames, while StepUntil runs until a condition holds. Tests that expect something not
 * to happen keep stepping past the point where it would have, and then look at counters, IsActive
 * or the log.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;

namespace Tavrik.Engine.Tests.UI;

public sealed class TweenerTests
{
    [Fact]
    public void Delay_then_duration_then_one_completion_at_the_exact_target()
    {
        var ui = new UiFixture();
        var samples = new List<(double Time, float Value)>();
        var completions = 0;
        Tweener.Of(ui.World).Value(0f, 10f, 0.25f, v => samples.Add((ui.World.Time.RealTime, v)))
            .SetDelay(0.2f)
            .OnComplete(() => completions++);

        ui.StepUntil(() => completions > 0);
        // The extra frames would expose a second completion or a late sample.
        ui.Step(10);

        Assert.Equal(1, completions);
        Assert.Equal(10f, samples[^1].Value);
        // The first callback comes only once the 0.2 s delay has passed, so the setter is not
        // called during the delay. The last one is due at 0.2 + 0.25 = 0.45 s, and each may be up
        // to one frame late.
        Assert.InRange(samples[0].Time, 0.2, 0.2 + UiFixture.FrameSeconds + 1e-4);
        Assert.InRange(samples[^1].Time, 0.45, 0.45 + UiFixture.FrameSeconds + 1e-4);
        Assert.True(samples.Zip(samples.Skip(1)).All(p => p.Second.Value >= p.First.Value), "linear tween never goes back");
    }

    [Fact]
    public void A_tween_started_in_update_shows_its_start_value_in_that_frame()
    {
        var ui = new UiFixture();
        var popup = UiFactory.CreateImage(ui.Canvas.Transform, "Popup", UiColor.White);
        var opener = popup.AddComponent<PopupOpener>();
        ui.Step();

        // The popup had scale one before this frame, so tweens must be applied after Update;
        // otherwise it would show at full size for one frame.
        Assert.Equal(Vector3.Zero, popup.Transform.LocalScale);
        Assert.Equal(new Vector2(0f, 1000f), popup.Rect().AnchoredPosition);
        ui.StepUntil(() => opener.Done);
        Assert.Equal(Vector3.One, popup.Transform.LocalScale);
        Assert.Equal(Vector2.Zero, popup.Rect().AnchoredPosition);
    }

    [Fact]
    public void Ui_tweens_run_while_the_game_is_paused_and_game_time_tweens_wait()
    {
        var ui = new UiFixture();
        var popup = ui.World.CreateObject("Popup");
        var prop = ui.World.CreateObject("Crate");
        var tweener = Tweener.Of(ui.World);
        var popupTween = tweener.Scale(popup.Transform, Vector3.One, 0.25f).SetFrom(Vector3.Zero).SetEase(Ease.Spring);
        // Tweens follow real time unless told otherwise; this one opts into game time, which
        // stands still at a time scale of 0.
        var propTween = tweener.MoveLocal(prop.Transform, new Vector3(0f, 5f, 0f), 0.25f).SetRealtime(false);
        ui.World.Time.BaseTimeScale = 0f;

        ui.Step(30);

        Assert.False(popupTween.IsActive);
        Assert.Equal(Vector3.One, popup.Transform.LocalScale);
        Assert.True(propTween.IsActive);
        Assert.Equal(Vector3.Zero, prop.Transform.LocalPosition);

        ui.World.Time.BaseTimeScale = 1f;
        ui.StepUntil(() => !propTween.IsActive);
        Assert.Equal(new Vector3(0f, 5f, 0f), prop.Transform.LocalPosition);
    }

    [Fact]
    public void Cancel_stops_without_completion_by_tween_or_by_target()
    {
        var ui = new UiFixture();
        var image = UiFactory.CreateImage(ui.Canvas.Transform, "Badge", UiColor.White);
        var tweener = Tweener.Of(ui.World);
        var completed = 0;
        var fade = tweener.Alpha(image, 0f, 1f).OnComplete(() => completed++);
        var grow = tweener.Scale(image.Transform, new Vector3(2f, 2f, 2f), 1f).OnComplete(() => completed++);
        var slide = tweener.Move(image.Rect(), new Vector2(300f, 0f), 1f).OnComplete(() => completed++);
        ui.Step(10);

        fade.Cancel();
        // Cancelling by object must find both remaining tweens, although one was started on the
        // Transform and the other on the rect.
        tweener.Cancel(image.GameObject);
        var alpha = image.Alpha;
        var scale = image.Transform.LocalScale;
        ui.Step(120);

        Assert.Equal(0, completed);
        Assert.False(fade.IsActive || grow.IsActive || slide.IsActive);
        Assert.Equal(alpha, image.Alpha);
        Assert.Equal(scale, image.Transform.LocalScale);
        // Shows that the fade was caught part way, so the equality checks above are not comparing
        // a tween that had already ended or never begun.
        Assert.InRange(alpha, 0.01f, 0.99f);
        Assert.Equal(0, tweener.ActiveCount);
    }

    [Fact]
    public void A_destroyed_target_ends_its_tweens_quietly()
    {
        var ui = new UiFixture();
        var image = UiFactory.CreateImage(ui.Canvas.Transform, "Toast", UiColor.White);
        var tweener = Tweener.Of(ui.World);
        var called = 0;
        tweener.Alpha(image, 0f, 1f).OnComplete(() => called++);
        // A plain value tween has no target of its own; the owner ties its life to the object.
        tweener.Value(0f, 1f, 1f, _ => called++, owner: image.GameObject);
        ui.Step(5);
        ui.World.Destroy(image.GameObject);
        ui.Step(); // destruction takes effect at the end of this frame
        // The value callback has been counting while the object was alive, so only calls from here
        // on matter.
        called = 0;

        ui.Step(90);

        Assert.Equal(0, called);
        Assert.Equal(0, tweener.ActiveCount);
        Assert.Empty(ui.LogSink.Entries);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_other_tweens_go_on()
    {
        var ui = new UiFixture();
        var tweener = Tweener.Of(ui.World);
        // This tween throws at 0.1 s while the other still has 0.4 s to run, so an exception that
        // escaped would end the test inside StepUntil.
        tweener.Value(0f, 1f, 0.1f, _ => { }).OnComplete(() => throw new InvalidOperationException("boom"));
        var other = tweener.Value(0f, 1f, 0.5f, _ => { });

        ui.StepUntil(() => !other.IsActive);

        Assert.True(ui.LogSink.Contains("boom"));
    }

    [Fact]
    public void Non_finite_targets_give_an_inactive_tween_and_a_log_line()
    {
        var ui = new UiFixture();
        var obj = ui.World.CreateObject("Thing");

        // A refused tween is still returned as an object, so chained calls work on it without a
        // null check.
        var tween = Tweener.Of(ui.World).Scale(obj.Transform, new Vector3(float.NaN, 1f, 1f), 0.2f).SetDelay(0.1f).SetEase(Ease.Spring);
        ui.Step(30);

        Assert.False(tween.IsActive);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
        Assert.True(ui.LogSink.Contains("non-finite"));
    }

    [Fact]
    public void Rotate_interpolates_angles_so_a_full_turn_spins()
    {
        var ui = new UiFixture();
        var spinner = ui.World.CreateObject("Spinner");
        // A turn of 360 degrees ends in the orientation it began with, so blending between the two
        // rotations would show no movement; the angles themselves must be interpolated.
        var tween = Tweener.Of(ui.World).Rotate(spinner.Transform, new Vector3(0f, 0f, 360f), 1f);
        var seenHalfTurn = false;

        ui.StepUntil(() =>
        {
            var right = Vector3.Transform(Vector3.UnitX, spinner.Transform.LocalRotation);
            // Below -0.99 means within about 8 degrees of the half turn. The flag is latched
            // because the axis points forward again by the end.
            seenHalfTurn |= right.X < -0.99f;
            return !tween.IsActive;
        });

        Assert.True(seenHalfTurn);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 120f, 0f)]
    [InlineData(0f, 0f, -75f)]
    [InlineData(20f, -40f, 60f)]
    public void Euler_angles_read_back_from_a_rotation(float x, float y, float z)
    {
        // Several angle triples can describe one rotation, so the test demands the same triple
        // back, not just an equal orientation.
        var euler = Tween.EulerOf(QuaternionMath.Euler(x, y, z));

        Assert.Equal(x, euler.X, 0.01f);
        Assert.Equal(y, euler.Y, 0.01f);
        Assert.Equal(z, euler.Z, 0.01f);
    }

    /// <summary>
    /// Starts both tweens from inside Update, once. They last equally long, so the scale has
    /// arrived as well when the move sets Done.
    /// </summary>
    private sealed class PopupOpener : Component
    {
        private bool _opened;

        public bool Done { get; private set; }

        protected internal override void Update()
        {
            if (_opened)
            {
                return;
            }

            _opened = true;
            var tweener = Tweener.Of(World);
            tweener.Scale(Transform, Vector3.One, 0.25f).SetFrom(Vector3.Zero).SetEase(Ease.Spring);
            tweener.Move(this.Rect(), Vector2.Zero, 0.25f).SetFrom(new Vector2(0f, 1000f)).SetEase(Ease.EaseOutCirc).OnComplete(() => Done = true);
        }
    }
}
