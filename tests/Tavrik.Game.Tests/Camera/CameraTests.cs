/*
 * Checks how the camera follows the heroes, stays within its limits, shakes and slows time. Each
 * test builds its objects in a bare world and steps it through a headless host, then compares the
 * camera with numbers worked out by hand. Player and Follower create the two sides, and the
 * follower finds the heroes without being handed them, so they are created and tagged before the
 * first frame runs. Left is the larger X here, so MinLeft is the upper limit and MaxRight the
 * lower one.
 */
using System.Numerics;
using Tavrik.Engine.Animation;
using Tavrik.Engine.Core;
using Tavrik.Engine.Hosting;
using Tavrik.Engine.Physics;
using Tavrik.Game.Camera;
using Tavrik.Game.Level;

namespace Tavrik.Game.Tests.Camera;

public sealed class CameraTests
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Component errors are rethrown, so an exception inside a component fails the test.
    /// </summary>
    private readonly World _world = new(new WorldOptions { RethrowComponentErrors = true });
    private readonly HeadlessHost _host;

    public CameraTests() => _host = new HeadlessHost(_world);

    private GameObject Player(Vector3 at)
    {
        var player = _world.CreateObject("Hero");
        player.Tag = Tags.Player;
        player.Transform.Position = at;
        return player;
    }

    private CameraFollow Follower(Action<CameraFollow>? setup = null)
    {
        var follow = _world.CreateObject("GameCamera").AddComponent<CameraFollow>();
        // Limits of 100 and -100 lie far outside the positions used, so they do not clamp unless a
        // test's setup narrows them.
        follow.MinLeft = 100f;
        follow.MaxRight = -100f;
        setup?.Invoke(follow);
        return follow;
    }

    [Fact]
    public void First_frame_jumps_to_the_player_then_smoothing_closes_part_of_the_gap_each_frame()
    {
        var hero = Player(new Vector3(5f, 1f, 0f));
        var follow = Follower(f => f.AdditionalOffset = new Vector3(0f, 0f, 1f));
        _host.RunFrames(1);
        // The extra offset supplies 1 of the 11 in depth; the other 10, and the 2 above the hero's
        // height of 1, come from the follower's own settings.
        Assert.Equal(new Vector3(5f, 3f, 11f), follow.Transform.Position);

        hero.Transform.Position = new Vector3(-5f, 1f, 0f);
        _host.RunFrames(1);
        // The gap is -10 and the share closed in one frame is 3/60 = 0.05, so X goes from 5 to
        // 4.5.
        var fx = 3f * Frame;
        Assert.Equal(5f + ((-10f) * fx), follow.Transform.Position.X, 3);
        _host.RunFrames(600);
        Assert.Equal(-5f, follow.Transform.Position.X, 2);
        Assert.Equal(11f, follow.Transform.Position.Z, 3);
    }

    [Fact]
    public void Two_players_are_followed_at_their_average_and_a_fixed_depth_when_depth_following_is_off()
    {
        Player(new Vector3(2f, 0f, 3f));
        Player(new Vector3(-6f, 0f, -3f));
        // The heroes average X (2 - 6) / 2 = -2 and Z (3 - 3) / 2 = 0, so a camera depth of
        // exactly 9 comes from this distance alone.
        var follow = Follower(f => f.distanceToTarget = 9f);
        _host.RunFrames(1);
        Assert.Equal(new Vector3(-2f, 0f, 0f), follow.MiddlePosition);
        Assert.Equal(9f, follow.Transform.Position.Z);
    }

    /// <summary>
    /// With the box, the low limit is its X plus the view offset, -12 + 2 = -10; without it, the
    /// level's -30 applies. The high limit is the level's 20 even when the box is set.
    /// </summary>
    [Theory]
    [InlineData(-50f, true, -10f, 0f)]
    [InlineData(50f, true, -10f, 20f)]
    [InlineData(-50f, false, -30f, 0f)]
    public void The_camera_stays_within_the_wave_box_or_the_level_limits(float heroX, bool withBox, float expectedLow, float expectedHigh)
    {
        Player(new Vector3(heroX, 0f, 0f));
        var box = _world.CreateObject("AreaBox");
        box.Transform.Position = new Vector3(-12f, 0f, 0f);
        var collider = box.AddComponent<BoxCollider>();
        var follow = Follower(f =>
        {
            f.MinLeft = 20f;
            f.MaxRight = -30f;
            f.UseWaveAreaCollider = true;
            f.AreaColliderViewOffset = 2f;
            f.CurrentAreaCollider = withBox ? collider : null;
        });
        _host.RunFrames(1);
        // The side the hero stands on decides which limit the case tests; the other expected value
        // is not read.
        Assert.Equal(heroX < 0 ? expectedLow : expectedHigh, follow.Transform.Position.X);
    }

    /// <summary>
    /// From 10 to -40 the margin of 5 gives 5 and -35. From 10 to 2 the stage is 8 wide, less than
    /// two margins, so the limits would cross at 5 and 7; both become the middle, 6.
    /// </summary>
    [Theory]
    [InlineData(10f, -40f, 5f, -35f)]
    [InlineData(10f, 2f, 6f, 6f)]
    public void A_framed_stage_keeps_the_camera_its_margin_inside_the_ends_or_at_the_middle_of_a_narrow_one(float start, float end, float min, float max)
    {
        var follow = Follower(f => f.StageMargin = 5f);
        follow.FrameStage(start, end);
        Assert.Equal((min, max), (follow.MinLeft, follow.MaxRight));
    }

    [Fact]
    public void A_wave_without_a_box_switches_box_following_off_for_good()
    {
        Player(new Vector3(-50f, 0f, 0f));
        var follow = Follower(f =>
        {
            f.MaxRight = -30f;
            f.UseWaveAreaCollider = true;
        });
        // The follower meets a null area collider on this frame and clears the flag itself.
        _host.RunFrames(1);
        Assert.False(follow.UseWaveAreaCollider);
        var box = _world.CreateObject("LaterBox").AddComponent<BoxCollider>();
        follow.CurrentAreaCollider = box;
        _host.RunFrames(1);
        // The later box sits at the origin, yet the camera is still held by the level limit of
        // -30.
        Assert.Equal(-30f, follow.Transform.Position.X, 3);
    }

    [Fact]
    public void A_shake_lasts_half_its_time_and_puts_the_camera_back()
    {
        var shake = _world.CreateObject("Main Camera").AddComponent<CamShake>();
        // A curve that stays at 1 makes the offset equal the strength passed to Shake, and its
        // last key at 0.5 sets the length.
        shake.camShakeY = Curves.Linear((0f, 1f), (0.5f, 1f));
        _host.RunFrames(1);
        shake.Shake(0.3f);
        Assert.Equal(0.3f, shake.Transform.LocalPosition.Y, 4);
        var frames = _host.StepUntil(() => shake.Transform.LocalPosition == Vector3.Zero, 60, "the shake to end");
        // Half of 0.5 s is 0.25 s, or 15 frames; the range lets 15 or 16 frames pass.
        Assert.InRange(frames * Frame, 0.24f, 0.27f);
    }

    [Fact]
    public void Slow_motion_restarts_its_real_time_span_and_restores_the_settings_speed()
    {
        // A base speed other than 1 shows that the end of slow motion returns to this setting and
        // not to a fixed 1.
        _world.Time.BaseTimeScale = 0.8f;
        var slow = _world.CreateObject("Main Camera").AddComponent<CamSlowMotionDelay>();
        _host.RunFrames(1);
        slow.StartSlowMotionDelay(0.2f);
        Assert.Equal(0.2f, _world.Time.TimeScale);
        _host.RunFrames(9);
        slow.StartSlowMotionDelay(0.2f);
        _host.RunFrames(9);
        // Eighteen frames are 0.3 s, past a 0.2 s span counted from the first call, so time is
        // still slow only because the second call started the span again.
        Assert.Equal(0.2f, _world.Time.TimeScale);
        _host.StepUntil(() => _world.Time.TimeScale != 0.2f, 30, "slow motion to end");
        Assert.Equal(0.8f, _world.Time.TimeScale);
    }
}
