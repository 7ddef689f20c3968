/*
 * Checks the hero's movement through the velocity, position and state that physics steps leave
 * behind: running, jumping, air control, walls, landing and turning. A stick pushed right gives
 * negative X velocity, so walls in the hero's way stand at negative X. Most tests drive the hero
 * with input, while those about a single airborne step put it in mid-air through Airborne.
 * Expected speeds are worked out for one step of HeroFixture.Frame.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Game.Combat;
using Tavrik.Game.Contracts;
using Tavrik.Game.Input;

namespace Tavrik.Game.Tests.Player;

[Collection(StaticStateCollection.Name)]
public sealed class PlayerMovementTests
{
    /// <summary>
    /// The speed that gravity adds in one step, 9.81 * 0.02 = 0.1962, and not an acceleration.
    /// </summary>
    private const float Gravity = 9.81f * HeroFixture.Frame;

    [Fact]
    public void A_jump_drops_the_run_speed_and_air_control_stays_within_its_cap()
    {
        using var h = new HeroFixture();
        h.Press(InputActions.Run);
        h.Stick(1f);
        h.Step(10);
        Assert.Equal(-h.Movement.runSpeed, h.Body.Velocity.X, 3);

        h.Press(InputActions.Jump);
        h.Step();
        // The stick is still pushed, yet the sideways speed is zero on the first frame of the
        // jump. What is measured afterwards is therefore built up by air control alone.
        Assert.Equal((UNITSTATE.JUMPING, 0f), (h.Current, h.Body.Velocity.X));

        var fastest = 0f;
        // The condition records the speed after each frame while it waits, so the peak of the
        // whole flight is compared with the cap.
        h.StepUntil(
            () =>
            {
                fastest = MathF.Max(fastest, MathF.Abs(h.Body.Velocity.X));
                return h.Current == UNITSTATE.LAND;
            },
            "landing");
        Assert.Equal(h.Movement.AirMaxSpeed, fastest, 3);
    }

    /// <summary>
    /// The extra push of 0.3 applies once the hero no longer rises: 0 becomes -0.4962 and -1
    /// becomes -1.4962, while a rise of 1 loses gravity alone and becomes 0.8038. The depth speed
    /// of 2 set beforehand survives in no row: it becomes 0, or -1.5 from the stick when depth is
    /// allowed.
    /// </summary>
    [Theory]
    [InlineData(0f, false, -0.3f - Gravity, 0f)]
    [InlineData(1f, false, 1f - Gravity, 0f)]
    [InlineData(-1f, false, -1.3f - Gravity, 0f)]
    [InlineData(0f, true, -0.3f - Gravity, -1.5f)]
    public void Airborne_steps_push_down_from_the_top_of_the_jump_and_hold_depth_unless_allowed(
        float verticalBefore, bool allowDepth, float verticalAfter, float depthAfter)
    {
        using var h = new HeroFixture(f => f.Movement.AllowDepthJumping = allowDepth);
        Airborne(h, new Vector3(0f, verticalBefore, 2f));
        h.Stick(0f, 1f);
        h.Step();
        Assert.Equal(verticalAfter, h.Body.Velocity.Y, 3);
        Assert.Equal(depthAfter, h.Body.Velocity.Z, 3);
    }

    [Fact]
    public void Walking_into_a_wall_stops_the_hero_before_it_touches_and_sets_idle()
    {
        using var h = new HeroFixture();
        h.Box("Wall", new Vector3(-1f, 1.5f, 0f), new Vector3(0.2f, 3f, 10f));
        h.Press(InputActions.Run);
        h.Stick(1f);
        h.Step(60);
        Assert.Equal((UNITSTATE.IDLE, 0f, 0f), (h.Current, h.Body.Velocity.X, h.Animator.GetFloat(AnimatorParameters.MovementSpeed)));
        // The wall's near face is at -0.9 and the capsule's radius is 0.3, so contact would come
        // at x = -0.6. The hero has to stop short of that.
        Assert.InRange(h.Hero.Transform.Position.X, -0.6f, -0.3f);
    }

    /// <summary>
    /// Without a wall one step of air control takes -2 to -2.18. With one, the capsule's edge at
    /// -0.8 is 0.1 from the wall's face at -0.9 and the speed stays at -2.
    /// </summary>
    [Theory]
    [InlineData(true, -2f)]
    [InlineData(false, -2f - (3f * 3f * HeroFixture.Frame))]
    public void In_the_air_a_wall_ahead_leaves_the_velocity_as_it_was(bool wall, float speedAfter)
    {
        using var h = new HeroFixture();
        if (wall)
        {
            h.Box("Wall", new Vector3(-1f, 1.5f, 0f), new Vector3(0.2f, 3f, 10f));
        }

        Airborne(h, new Vector3(-2f, 0.5f, 0f), new Vector3(-0.5f, 1.5f, 0f));
        h.Stick(1f);
        h.Step();
        Assert.Equal(speedAfter, h.Body.Velocity.X, 3);
    }

    [Fact]
    public void Two_jump_presses_before_the_step_make_one_jump_and_a_press_in_the_air_is_ignored()
    {
        using var h = new HeroFixture();
        h.Press(InputActions.Jump);
        h.Press(InputActions.Jump);
        h.Step(5);
        h.Press(InputActions.Jump);
        Assert.False(h.Movement.JumpNextPhysicsStep);
        h.StepUntil(() => h.Current == UNITSTATE.LAND, "landing");
        // The voice is played once per jump, so its count shows that neither the second nor the
        // airborne press started another.
        Assert.Equal(1, h.Sounds.Played("HeroJump"));
    }

    [Theory]
    [InlineData(BUTTONSTATE.PRESS)]
    [InlineData(BUTTONSTATE.RELEASE)]
    public void Run_starts_on_any_button_state_and_lasts_only_until_the_next_step_with_the_stick_centred(BUTTONSTATE buttonState)
    {
        using var h = new HeroFixture();
        h.Input.OnTouchScreenInputEvent(InputActions.Run, buttonState);
        Assert.Equal(UNITSTATE.RUN, h.Current);
        h.Step();
        Assert.Equal(UNITSTATE.IDLE, h.Current);
    }

    [Fact]
    public void Run_in_the_air_is_kept_until_the_landing_turns_it_into_land_then_idle()
    {
        using var h = new HeroFixture();
        h.Press(InputActions.Jump);
        h.Step(3);
        h.Press(InputActions.Run);
        Assert.Equal(UNITSTATE.RUN, h.Current);
        // Waits for the state to leave RUN and not for LAND itself, so the next check proves that
        // LAND comes directly after it.
        h.StepUntil(() => h.Current != UNITSTATE.RUN, "landing");
        Assert.Equal(UNITSTATE.LAND, h.Current);
        var landed = h.World.Time.Time;
        h.StepUntil(() => h.Current == UNITSTATE.IDLE, "landing recovery", 20);
        Assert.True(h.World.Time.Time - landed > h.Movement.landRecoveryTime);
    }

    [Fact]
    public void Defending_holds_the_body_still_but_keeps_turning_toward_the_facing()
    {
        using var h = new HeroFixture();
        // Keeps combat from acting on the DEFEND state, which is written by hand with no Defend
        // button held.
        h.Combat.Enabled = false;
        h.State.currentState = UNITSTATE.DEFEND;
        h.Movement.inputDirection = new Vector2(1f, 0f);
        h.Movement.SetDirection(DIRECTION.Left);
        h.Step();
        var turned = Yaw(h.Hero.Transform.Rotation);
        Assert.Equal(h.Movement.rotationSpeed * HeroFixture.Frame, MathF.Abs(turned), 3);
        h.Step(15);
        // Sixteen steps complete the half turn. The absolute value is needed because pi and -pi
        // are the same heading.
        Assert.Equal(MathF.PI, MathF.Abs(Yaw(h.Hero.Transform.Rotation)), 3);
        Assert.Equal(0f, h.Hero.Transform.Position.X, 3);
    }

    [Fact]
    public void A_double_tapped_direction_runs_and_every_facing_turns_with_that_same_event()
    {
        using var h = new HeroFixture();
        h.Stick(-1f, 0f, doubleTap: true);
        // No frame has run since the stick event, so movement, combat and the animator bridge must
        // all have turned within it.
        Assert.Equal(
            (UNITSTATE.RUN, DIRECTION.Left, DIRECTION.Left, DIRECTION.Left),
            (h.Current, h.Combat.currentDirection, h.Movement.currentDirection, h.Bridge.currentDirection));
        h.Stick(0f);
        Assert.Equal((DIRECTION.Left, DIRECTION.Left), (h.Movement.currentDirection, h.Combat.currentDirection));
    }

    /// <summary>
    /// Sets both the state and jumpInProgress, so movement treats the hero as being in a jump it
    /// never started. The default height of 5 keeps the ground out of reach during the one step
    /// that follows.
    /// </summary>
    private static void Airborne(HeroFixture h, Vector3 velocity, Vector3? position = null)
    {
        h.Hero.Transform.Position = position ?? new Vector3(0f, 5f, 0f);
        h.State.currentState = UNITSTATE.JUMPING;
        h.Movement.jumpInProgress = true;
        h.Body.Velocity = velocity;
    }

    /// <summary>
    /// Turns the rotation into a signed heading in radians by rotating +Z and measuring it on the
    /// ground plane: 0 along +Z, pi or -pi along -Z.
    /// </summary>
    private static float Yaw(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return MathF.Atan2(forward.X, forward.Z);
    }
}
