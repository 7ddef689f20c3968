/*
 * Checks when a blow reaches the hero and what it does: blocking, the short window after a hit,
 * the states that can't be hit, recovery and death. Blows are handed straight to Combat.Hit, so no
 * enemy behaviour or hit box takes part. The attacker supplies a position from which the front or
 * back is judged, and a hero facing Right has its front toward negative X. A blow that lands takes
 * 10 of the 100 health points.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Game.Combat;
using Tavrik.Game.Contracts;
using Tavrik.Game.Enemies;

namespace Tavrik.Game.Tests.Player;

[Collection(StaticStateCollection.Name)]
public sealed class PlayerCombatDefenceTests
{
    /// <summary>
    /// An attacker at -1 stands in front and one at 1 behind. The last row comes from the front,
    /// yet its override gets through the block.
    /// </summary>
    [Theory]
    [InlineData(-1f, false, false, true)]
    [InlineData(1f, false, false, false)]
    [InlineData(1f, true, false, true)]
    [InlineData(-1f, false, true, false)]
    public void Blocking_stops_hits_from_the_front_and_from_behind_only_when_allowed_never_an_override(
        float attackerX, bool blockFromBehind, bool defenceOverride, bool blocked)
    {
        using var h = new HeroFixture(f => f.Combat.blockAttacksFromBehind = blockFromBehind);
        h.Face(DIRECTION.Right);
        h.Press(InputActions.Defend);
        h.Step();
        Assert.Equal(UNITSTATE.DEFEND, h.Current);

        h.Combat.Hit(Blow(Attacker(h, attackerX), defenceOverride));
        Assert.Equal(blocked ? UNITSTATE.DEFEND : UNITSTATE.HIT, h.Current);
        Assert.Equal(blocked ? 100f : 90f, h.Health.CurrentHp);
    }

    /// <summary>
    /// After a landed hit, a second one 5 frames (0.1 s) later is ignored and one 12 frames (0.24
    /// s) later lands. A blocked first hit opens no window, so 5 frames are enough.
    /// </summary>
    [Theory]
    [InlineData(false, 5, false)]
    [InlineData(false, 12, true)]
    [InlineData(true, 5, true)]
    public void A_hit_opens_a_short_window_in_which_further_hits_are_ignored_but_a_blocked_hit_does_not(
        bool firstBlocked, int framesBetween, bool secondLands)
    {
        using var h = new HeroFixture();
        h.Face(DIRECTION.Right);
        var attacker = Attacker(h, -1f);
        if (firstBlocked)
        {
            h.Press(InputActions.Defend);
            h.Step();
        }

        h.Combat.Hit(Blow(attacker));
        h.Step(framesBetween);
        var before = h.Health.CurrentHp;
        // The override keeps a hero that is still defending from blocking this blow, so the time
        // window is what the result depends on.
        h.Combat.Hit(Blow(attacker, defenceOverride: true));
        Assert.Equal(secondLands, h.Health.CurrentHp < before);
    }

    [Theory]
    [InlineData(UNITSTATE.ATTACK, false, false)]
    [InlineData(UNITSTATE.USEWEAPON, false, false)]
    [InlineData(UNITSTATE.PICKUPITEM, false, false)]
    [InlineData(UNITSTATE.GADHAATTACK, false, false)]
    [InlineData(UNITSTATE.JUMPING, true, false)]
    [InlineData(UNITSTATE.JUMPKICK, false, true)]
    [InlineData(UNITSTATE.LAND, false, true)]
    public void Hits_land_only_in_hitable_states(UNITSTATE state, bool invulnerableDuringJump, bool lands)
    {
        using var h = new HeroFixture(f => f.Combat.invulnerableDuringJump = invulnerableDuringJump);
        // Written directly, and no frame runs before the blow, so nothing can move the hero out of
        // the state under test.
        h.State.currentState = state;
        h.Combat.Hit(Blow(Attacker(h, -1f)));
        Assert.Equal(lands ? 90f : 100f, h.Health.CurrentHp);
        Assert.Equal(lands ? UNITSTATE.HIT : state, h.Current);
    }

    [Fact]
    public void An_unblocked_hit_pushes_the_hero_away_and_it_recovers_after_the_recovery_time()
    {
        using var h = new HeroFixture();
        h.Face(DIRECTION.Right);
        h.Combat.Hit(Blow(Attacker(h, -1f)));
        var hitAt = h.World.Time.Time;
        h.StepUntil(() => h.Current == UNITSTATE.IDLE, "hit recovery", 40);
        // Compared to two decimals, because the state is sampled in steps of 0.02 s.
        Assert.Equal(h.Combat.hitRecoveryTime, h.World.Time.Time - hitAt, 2);
        Assert.True(h.Hero.Transform.Position.X > 0.05f, "slid away from the attacker in front");
    }

    [Fact]
    public void A_hit_that_empties_the_health_runs_the_death_instead_of_a_hit_and_a_later_ready_attacks_no_more()
    {
        using var h = new HeroFixture(f => f.Combat.comboContinueOnHit = false);
        h.Enemy(-3f);
        // Equal to the blow's damage, so one hit brings the health to exactly zero.
        h.Health.CurrentHp = 10f;
        h.Press(InputActions.Punch);
        // This queued press is the point of the test: Ready would normally start it as
        // PunchCombo[1], and death must prevent that.
        h.Press(InputActions.Punch);

        h.Combat.Hit(Blow(Attacker(h, -1f)));
        Assert.True(h.Combat.isDead && h.Movement.isDead && h.Animator.GetBool(AnimatorParameters.Death));
        Assert.Equal(UNITSTATE.PUNCH, h.Current);
        Assert.Empty(EnemyManager.enemyList);

        h.Model.SendMessage(ClipEvents.Ready);
        h.Press(InputActions.Punch);
        h.Step(30);
        Assert.Same(h.Combat.PunchCombo[0], h.Combat.lastAttack);
        Assert.Equal(UNITSTATE.PUNCH, h.Current);
    }

    /// <summary>
    /// A bare object with a position, not registered as an enemy, so it can't draw the hero's own
    /// attacks.
    /// </summary>
    private static GameObject Attacker(HeroFixture h, float x)
    {
        var attacker = h.World.CreateObject("Attacker");
        attacker.Transform.Position = new Vector3(x, 0f, 0f);
        return attacker;
    }

    private static DamageObject Blow(GameObject attacker, bool defenceOverride = false) =>
        new(10, attacker) { DefenceOverride = defenceOverride };
}
