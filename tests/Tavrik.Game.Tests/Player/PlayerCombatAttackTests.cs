/*
 * Checks which attack a punch or kick turns into, whom it strikes and how weapons are picked up,
 * used and broken. Each test sets the scene through HeroFixture, presses a button and compares the
 * hero's state and lastAttack with what the scene calls for. Positions depend on one convention: a
 * hero facing Right looks toward negative X, so an enemy at -1 is in front of it. Hit tests are
 * triggered either by running frames or by sending the clip event to the model by hand.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Game.Combat;
using Tavrik.Game.Contracts;
using Tavrik.Game.Items;
using Tavrik.Game.Player;
using Tavrik.Game.Tests.Items;

namespace Tavrik.Game.Tests.Player;

/// <summary>
/// Tests in one xUnit collection don't run in parallel with each other, which matters because the
/// fixture resets and uses class-level values.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class PlayerCombatAttackTests
{
    /// <summary>
    /// In the air both buttons lead to the jump kick, and a punch is then recorded as a Kick, so
    /// the recorded input can differ from the button pressed.
    /// </summary>
    [Theory]
    [InlineData(InputActions.Punch, false, UNITSTATE.ATTACK, "RunPunch", InputActions.Punch)]
    [InlineData(InputActions.Kick, false, UNITSTATE.ATTACK, "RunKick", InputActions.Kick)]
    [InlineData(InputActions.Punch, true, UNITSTATE.JUMPKICK, "JumpKick", InputActions.Kick)]
    [InlineData(InputActions.Kick, true, UNITSTATE.JUMPKICK, "JumpKick", InputActions.Kick)]
    public void Running_gives_the_running_attack_and_the_air_the_jump_kick(string action, bool inTheAir, UNITSTATE state, string trigger, string recorded)
    {
        using var h = new HeroFixture();
        if (inTheAir)
        {
            h.Press(InputActions.Jump);
        }
        else
        {
            h.Press(InputActions.Run);
            h.Stick(1f);
        }

        h.Step(5);
        h.Press(action);
        Assert.Equal((state, trigger, recorded), (h.Current, h.Combat.lastAttack?.animTrigger, h.Combat.lastAttackInput));
        Assert.False(h.Animator.GetBool(AnimatorParameters.Run));
    }

    [Fact]
    public void The_jump_kick_strikes_each_object_once_and_ends_at_the_landing()
    {
        // The larger hit box keeps the enemy within reach over several frames of the kick. A kick
        // that struck again on each of them would give more than one hit and fail the Single
        // check.
        using var h = new HeroFixture(f => f.Combat.JumpKickData!.CollSize = 3f);
        h.Face(DIRECTION.Right);
        var enemy = h.Enemy(-0.8f);
        h.Press(InputActions.Jump);
        // Lets the jump begin, so the kick that follows is taken as an air attack.
        h.Step(3);
        h.Press(InputActions.Kick);
        Assert.Equal(UNITSTATE.JUMPKICK, h.Current);
        h.StepUntil(() => h.Current == UNITSTATE.LAND, "landing");
        Assert.Single(enemy.Hits);
    }

    /// <summary>
    /// The hero faces negative X. A fallen enemy at -1.0 is in reach, one at 1.0 is behind and one
    /// at -1.6 is too far, so the latter two give a normal punch. With two enemies the nearer
    /// decides: standing at -0.8 before fallen at -1.2 gives PUNCH, and the reverse gives
    /// GROUNDPUNCH.
    /// </summary>
    [Theory]
    [InlineData(InputActions.Punch, -1.0f, null, UNITSTATE.GROUNDPUNCH)]
    [InlineData(InputActions.Kick, -1.0f, null, UNITSTATE.GROUNDKICK)]
    [InlineData(InputActions.Punch, 1.0f, null, UNITSTATE.PUNCH)]
    [InlineData(InputActions.Punch, -1.6f, null, UNITSTATE.PUNCH)]
    [InlineData(InputActions.Punch, -1.2f, -0.8f, UNITSTATE.PUNCH)]
    [InlineData(InputActions.Punch, -0.8f, -1.2f, UNITSTATE.GROUNDPUNCH)]
    public void A_ground_attack_needs_the_nearest_faced_enemy_in_reach_to_lie_on_the_ground(
        string action, float fallenX, float? standingX, UNITSTATE expected)
    {
        using var h = new HeroFixture();
        h.Face(DIRECTION.Right);
        h.Enemy(fallenX, UNITSTATE.KNOCKDOWNGROUNDED, "Fallen");
        if (standingX is { } x)
        {
            h.Enemy(x, UNITSTATE.IDLE, "Standing");
        }

        h.Press(action);
        Assert.Equal(expected, h.Current);
    }

    [Theory]
    [InlineData(DIRECTION.Right, -0.8f, true)]
    [InlineData(DIRECTION.Right, 0.8f, false)]
    [InlineData(DIRECTION.Left, 0.8f, true)]
    [InlineData(DIRECTION.Left, -0.8f, false)]
    public void The_hit_box_sits_on_the_attack_side_of_the_facing(DIRECTION facing, float enemyX, bool struck)
    {
        using var h = new HeroFixture();
        h.Face(facing);
        var enemy = h.Enemy(enemyX);
        h.Press(InputActions.Punch);
        // Sends the event to the model, where the bridge sits, so the hit test happens now and
        // doesn't depend on the clip's timing.
        h.Model.SendMessage(ClipEvents.Check4Hit);
        Assert.Equal(struck, enemy.Hits.Count == 1);
        Assert.Equal(struck, h.Combat.targetHit);
        if (struck)
        {
            // The authored attack carries a null inflictor, so this shows that combat fills in the
            // hero before the hit is delivered.
            Assert.Same(h.Hero, enemy.Hits[0].inflictor);
        }
    }

    /// <summary>
    /// A fallen enemy, an item in range and a club all compete for the same press. The club wins at
    /// rest, and the running punch wins over the club.
    /// </summary>
    [Theory]
    [InlineData(false, UNITSTATE.USEWEAPON, "Swing")]
    [InlineData(true, UNITSTATE.ATTACK, "RunPunch")]
    public void A_carried_weapon_takes_the_punch_before_pickups_and_fallen_enemies_but_not_before_a_running_punch(
        bool running, UNITSTATE state, string trigger)
    {
        using var h = new HeroFixture();
        h.Face(DIRECTION.Right);
        h.Enemy(-1f, UNITSTATE.KNOCKDOWNGROUNDED);
        h.Combat.ItemInRange(h.World.CreateObject("Crate pickup"));
        h.Combat.equipWeapon(Club(DEGENERATETYPE.DEGENERATEONUSE, 5));
        if (running)
        {
            // No frame may run between this and the punch: with the stick centred, the next step
            // would end the run.
            h.Press(InputActions.Run);
        }

        h.Press(InputActions.Punch);
        Assert.Equal((state, trigger), (h.Current, h.Combat.lastAttack?.animTrigger));
    }

    /// <summary>
    /// No enemy is placed, so for both types the outcome follows from timesToUse at the end of the
    /// swing: 1 breaks the club, 2 leaves it in the hand.
    /// </summary>
    [Theory]
    [InlineData(DEGENERATETYPE.DEGENERATEONUSE, 1, true)]
    [InlineData(DEGENERATETYPE.DEGENERATEONUSE, 2, false)]
    [InlineData(DEGENERATETYPE.DEGENERATEONHIT, 1, true)]
    [InlineData(DEGENERATETYPE.DEGENERATEONHIT, 2, false)]
    public void A_weapon_on_its_last_use_or_hit_breaks_when_the_swing_ends(DEGENERATETYPE type, int timesToUse, bool breaks)
    {
        using var h = new HeroFixture();
        var club = Club(type, timesToUse);
        h.Combat.equipWeapon(club);
        // Kept in a local so that the hand object can still be checked for destruction once the
        // club has been dropped.
        var hand = club.playerHandInstance!;
        Assert.Same(h.WeaponBone, hand.Transform.Parent);
        Assert.Equal(PlayerCombat.WeaponInHandPosition, hand.Transform.LocalPosition);

        h.Press(InputActions.Punch);
        Assert.Equal(UNITSTATE.USEWEAPON, h.Current);
        h.StepUntil(() => h.Current == UNITSTATE.IDLE, "end of the swing");
        h.Step();
        Assert.Equal(breaks, h.Combat.currentWeapon is null);
        Assert.Equal(breaks, hand.IsDestroyed);
        Assert.Equal(breaks, h.World.Find("Broken club") is not null);
        // The break sound is expected for a club worn out by use, but not for one worn out by
        // hits, although both leave the broken object behind.
        Assert.Equal(breaks && type == DEGENERATETYPE.DEGENERATEONUSE, h.Sounds.Played("ClubBreak") == 1);
    }

    [Fact]
    public void A_pickup_hands_over_its_weapon_and_once_gone_no_longer_takes_the_punch()
    {
        using var h = new HeroFixture();
        var pickup = h.World.CreateObject("Club pickup").AddComponent<WeaponPickupDummy>();
        pickup.Weapon = Club(DEGENERATETYPE.DEGENERATEONUSE, 1);
        h.Hero.SendMessage(Messages.ItemInRange, pickup.GameObject);

        h.Press(InputActions.Punch);
        Assert.Equal(UNITSTATE.PICKUPITEM, h.Current);
        h.StepUntil(() => h.Current == UNITSTATE.IDLE, "end of the pickup");
        Assert.Same(pickup.Weapon, h.Combat.currentWeapon);
        Assert.True(pickup.IsDestroyed);

        h.Press(InputActions.Punch);
        // Waits for both conditions, since the next press must find an empty hand and a hero free
        // to attack.
        h.StepUntil(() => h.Combat.currentWeapon is null && h.Current == UNITSTATE.IDLE, "the club breaking");
        h.Press(InputActions.Punch);
        Assert.Equal(UNITSTATE.PUNCH, h.Current);
    }

    /// <summary>
    /// The templates create objects under fixed names, and "Broken club" is the name the breaking
    /// test looks up in the world.
    /// </summary>
    private static Weapon Club(DEGENERATETYPE type, int timesToUse) => new()
    {
        weaponName = "Club",
        timesToUse = timesToUse,
        degenerateType = type,
        damageObject = HeroFixture.Attack("Swing"),
        breakSound = "ClubBreak",
        playerHandTemplate = new Prefab("Club", w => w.CreateObject("Club in hand")),
        WeaponEndState = new Prefab("Broken club", w => w.CreateObject("Broken club")),
    };
}
