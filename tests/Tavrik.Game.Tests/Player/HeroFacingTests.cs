/*
 * Checks that the hero's facing follows the input in walking, punching, defending and lunging.
 * Each test builds a HeroFixture, feeds raw input through Hold or Press, steps frames and compares
 * the three stored facings with the body's velocity or the enemies hit. World directions run
 * against the screen's: left is +X and right is -X, so an enemy at -0.8 stands to the right.
 * Attack hits are triggered by sending the clip's hit event to the model by hand.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Input;
using Tavrik.Engine.UI;
using Tavrik.Game.Combat;
using Tavrik.Game.Contracts;
using Tavrik.Game.Input;

namespace Tavrik.Game.Tests.Player;

/// <summary>
/// The hero's facing as a desktop player meets it: from the spawn, and through keys, the pad and the on-screen joystick
/// driven by the mouse. The walk, the facing of the movement, the combat and the model's pushes must always agree.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class HeroFacingTests
{
    public enum Device
    {
        Keys,
        DPad,
        Stick,
        Joystick,
    }

    /// <summary>
    /// The ways into a lunge: a plain punch, or a punch out of a run started by a double tap or by
    /// holding shift.
    /// </summary>
    public enum Lunge
    {
        Chain,
        RunByDoubleTap,
        RunByShift,
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fresh_hero_faces_right_so_a_punch_lands_in_front_and_defend_blocks_from_the_front(bool defend)
    {
        using var h = new HeroFixture();
        Assert.Equal((DIRECTION.Right, DIRECTION.Right, DIRECTION.Right), Facings(h));
        if (defend)
        {
            h.Press(InputActions.Defend);
            h.Step();
            var attacker = h.World.CreateObject("Attacker");
            // At -1 on X the attacker stands in front of a hero facing right, so the block must
            // hold and health stay at 100.
            attacker.Transform.Position = new Vector3(-1f, 0f, 0f);
            h.Combat.Hit(new DamageObject(10, attacker));
            Assert.Equal((UNITSTATE.DEFEND, 100f), (h.Current, h.Health.CurrentHp));
            return;
        }

        var enemy = h.Enemy(-0.8f);
        h.Press(InputActions.Punch);
        h.Model.SendMessage(ClipEvents.Check4Hit);
        Assert.Single(enemy.Hits);
    }

    [Theory]
    [InlineData(Device.Keys)]
    [InlineData(Device.DPad)]
    [InlineData(Device.Stick)]
    [InlineData(Device.Joystick)]
    public void The_hero_turns_the_moment_the_held_direction_changes_and_walks_the_way_it_faces(Device device)
    {
        using var h = new HeroFixture();
        var controls = h.AddTouchControls();
        foreach (var dir in new[] { DIRECTION.Left, DIRECTION.Right, DIRECTION.Left })
        {
            Hold(h, controls, device, dir);
            // The turn gets two frames to take effect; after that the facings and the velocity
            // must agree on each of twenty frames.
            h.Step(2);
            for (var frame = 0; frame < 20; frame++)
            {
                Assert.Equal((dir, dir, dir), Facings(h));
                // The enum's numbers double as signs on the X axis, Left being positive, so the
                // cast can be compared with the velocity directly.
                Assert.Equal((int)dir, MathF.Sign(h.Body.Velocity.X));
                h.Step();
            }

            // The model's root is checked as well, by comparing where its forward axis points with
            // the rotation Facing gives for that direction.
            var forward = Vector3.Transform(Vector3.UnitZ, h.Hero.Transform.Rotation);
            Assert.Equal(Vector3.Transform(Vector3.UnitZ, Facing.RootRotation(dir)).Z, forward.Z, 3);
        }
    }

    [Theory]
    [InlineData(Device.Keys)]
    [InlineData(Device.Stick)]
    [InlineData(Device.Joystick)]
    public void After_turning_with_a_held_direction_the_punch_lands_on_the_demon_on_that_side(Device device)
    {
        using var h = new HeroFixture();
        var controls = h.AddTouchControls();
        // One enemy stands at equal distance on each side, so the counts (1, 0) show both that the
        // punch landed and that it went the right way.
        var left = h.Enemy(0.8f, name: "Left");
        var right = h.Enemy(-0.8f, name: "Right");
        Hold(h, controls, device, DIRECTION.Left);
        h.Step(2);
        // Set on the raw input so the punch key goes down while the direction is still held.
        h.World.Input.SetKey(Key.J, true);
        h.Step();
        Assert.Equal(UNITSTATE.PUNCH, h.Current);
        h.Model.SendMessage(ClipEvents.Check4Hit);
        Assert.Equal((1, 0), (left.Hits.Count, right.Hits.Count));
    }

    [Theory]
    [InlineData(DIRECTION.Left, Lunge.Chain)]
    [InlineData(DIRECTION.Right, Lunge.Chain)]
    [InlineData(DIRECTION.Left, Lunge.RunByDoubleTap)]
    [InlineData(DIRECTION.Right, Lunge.RunByDoubleTap)]
    [InlineData(DIRECTION.Left, Lunge.RunByShift)]
    [InlineData(DIRECTION.Right, Lunge.RunByShift)]
    public void Chain_and_running_lunges_go_the_way_the_hero_turned_to_with_the_keys(DIRECTION turnTo, Lunge lunge)
    {
        using var h = new HeroFixture(f =>
        {
            // Gives both attacks a forward push, so the velocity after the punch shows which way
            // the lunge went.
            f.Combat.PunchCombo[0]!.forwardForce = 3f;
            f.Combat.RunningPunch!.forwardForce = 3f;
        });
        var controls = h.AddTouchControls();
        // The hero first walks the opposite way; a lunge that used the earlier facing would then
        // end with the wrong sign.
        Hold(h, controls, Device.Keys, turnTo == DIRECTION.Left ? DIRECTION.Right : DIRECTION.Left);
        h.Step(10);
        if (lunge == Lunge.RunByDoubleTap)
        {
            // The first tap of the new direction; holding it again is the second.
            var key = turnTo == DIRECTION.Left ? Key.A : Key.D;
            // Everything is released before the tap, and the key again after it, so that the Hold
            // below counts as a second press.
            h.World.Input.ReleaseAll();
            h.Step(2);
            h.World.Input.SetKey(key, true);
            h.Step(2);
            h.World.Input.SetKey(key, false);
            h.Step(2);
        }

        Hold(h, controls, Device.Keys, turnTo);
        h.Step(2);
        if (lunge == Lunge.RunByShift)
        {
            h.World.Input.SetKey(Key.LeftShift, true);
        }

        h.Step(5);
        // A walking hero reports IDLE, so this only tells a run from no run before the punch is
        // thrown.
        Assert.Equal(lunge == Lunge.Chain ? UNITSTATE.IDLE : UNITSTATE.RUN, h.Current);
        h.World.Input.SetKey(Key.J, true);
        h.Step(3);
        // The trigger name proves which attack was chosen; without it a plain punch could pass for
        // a running one.
        Assert.Equal(lunge == Lunge.Chain ? "Punch1" : "RunPunch", h.Combat.lastAttack?.animTrigger);
        Assert.Equal((int)turnTo, MathF.Sign(h.Body.Velocity.X));
    }

    [Theory]
    [InlineData(Device.Keys)]
    [InlineData(Device.Joystick)]
    public void A_direction_taken_up_during_an_attack_turns_and_walks_the_hero_once_the_attack_ends(Device device)
    {
        using var h = new HeroFixture();
        var controls = h.AddTouchControls();
        Hold(h, controls, device, DIRECTION.Right);
        h.Step(5);
        h.Press(InputActions.Punch);
        h.Step(2);
        Hold(h, controls, device, DIRECTION.Left);
        h.Step(3);
        // Makes sure the change of direction really fell inside the punch, which has to outlast
        // these frames.
        Assert.Equal(UNITSTATE.PUNCH, h.Current);

        h.StepUntil(() => h.Current != UNITSTATE.PUNCH, "the punch's end");
        h.Step(3);
        Assert.Equal((DIRECTION.Left, DIRECTION.Left, DIRECTION.Left), Facings(h));
        // Left is +X, so walking left means a positive velocity.
        Assert.True(h.Body.Velocity.X > 0f, $"walks toward +X, not {h.Body.Velocity.X}");
    }

    /// <summary>
    /// Reads the facing from the three places that each keep their own copy, so one comparison
    /// catches any that lags behind.
    /// </summary>
    private static (DIRECTION Movement, DIRECTION Combat, DIRECTION Model) Facings(HeroFixture h) =>
        (h.Movement.currentDirection, h.Combat.currentDirection, h.Bridge.currentDirection);

    /// <summary>Holds the direction on the device, letting go of the other one; a drag keeps the pointer down.</summary>
    private static void Hold(HeroFixture h, GameObject controls, Device device, DIRECTION dir)
    {
        var input = h.World.Input;
        var left = dir == DIRECTION.Left;
        switch (device)
        {
            case Device.Keys:
                // The opposite key is let go before the new one is pressed, so the two are not
                // held together.
                input.SetKey(left ? Key.D : Key.A, false);
                input.SetKey(left ? Key.A : Key.D, true);
                break;
            case Device.DPad:
                input.SetButton(left ? GamepadButton.DPadRight : GamepadButton.DPadLeft, false);
                input.SetButton(left ? GamepadButton.DPadLeft : GamepadButton.DPadRight, true);
                break;
            case Device.Stick:
                input.LeftStick = new Vector2(left ? -1f : 1f, 0f);
                break;
            case Device.Joystick:
                var centre = controls.GetComponentInChildren<UIJoystick>()!.GetComponent<RectTransform>()!.GetCanvasRect().Center;
                // Sixty units to the side of the joystick's centre, with no vertical part, make a
                // purely sideways drag.
                var point = centre + new Vector2(left ? -60f : 60f, 0f);
                // The pointer's Y runs the other way from the canvas's, so it is flipped: on a
                // screen 720 high, a canvas Y of 100 becomes 620.
                input.SetPointer(new Vector2(point.X, h.World.Screen.Height - point.Y), true);
                break;
        }
    }
}
