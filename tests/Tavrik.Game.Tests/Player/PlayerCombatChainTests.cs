/*
 * Checks how successive presses move through the punch and kick chains. One counter picks the
 * entry, and a press during an attack is queued until that attack's ready arrives, from the timer
 * or from the animation. Most of the tests turn comboContinueOnHit off because they place no
 * enemy, and the last one leaves it as it is to check the link between a hit and the queue.
 * Entries are compared by reference, since each is its own object.
 */
using Tavrik.Game.Combat;
using Tavrik.Game.Contracts;

namespace Tavrik.Game.Tests.Player;

[Collection(StaticStateCollection.Name)]
public sealed class PlayerCombatChainTests
{
    [Fact]
    public void Presses_in_the_window_step_through_a_three_entry_chain_and_a_fourth_starts_again()
    {
        using var h = new HeroFixture(f => f.Combat.comboContinueOnHit = false);
        // The fourth press expects entry 0 again, so the counter wraps after the last of the three
        // entries.
        foreach (var expected in new[] { 0, 1, 2, 0 })
        {
            h.Press(InputActions.Punch);
            Assert.Same(h.Combat.PunchCombo[expected], h.Combat.lastAttack);
            Assert.Equal(UNITSTATE.PUNCH, h.Current);
            h.StepUntil(() => h.Current == UNITSTATE.IDLE, "end of the punch");
        }
    }

    /// <summary>
    /// Five frames after ready (0.1 s) the chain goes on to entry 1. After thirty (0.6 s) it has
    /// lapsed and entry 0 runs again.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(30, 0)]
    public void A_press_after_duration_and_combo_reset_time_starts_the_chain_at_its_first_entry(int framesAfterReady, int expected)
    {
        using var h = new HeroFixture(f => f.Combat.comboContinueOnHit = false);
        h.Press(InputActions.Punch);
        h.StepUntil(() => h.Current == UNITSTATE.IDLE, "end of the punch");
        h.Step(framesAfterReady);
        h.Press(InputActions.Punch);
        Assert.Same(h.Combat.PunchCombo[expected], h.Combat.lastAttack);
    }

    [Fact]
    public void A_press_queued_during_an_attack_runs_when_its_ready_arrives_and_a_second_queued_press_is_ignored()
    {
        using var h = new HeroFixture(f => f.Combat.comboContinueOnHit = false);
        h.Press(InputActions.Punch);
        h.Step(3);
        h.Press(InputActions.Punch);
        h.Press(InputActions.Punch);
        Assert.Same(h.Combat.PunchCombo[0], h.Combat.lastAttack);

        // The animation ends the first punch early; the queued one starts at once.
        h.Model.SendMessage(ClipEvents.Ready);
        Assert.Same(h.Combat.PunchCombo[1], h.Combat.lastAttack);
        // The first punch began 3 frames (0.06 s) before this and lasts 0.3 s, so its own timed
        // end would fall about 0.24 s into the second punch.
        var started = h.World.Time.Time;
        h.StepUntil(() => h.Current == UNITSTATE.IDLE, "end of the second punch");

        // The first punch's pending end must not cut the second one short, and nothing else was queued.
        Assert.True(h.World.Time.Time - started >= h.Combat.PunchCombo[1]!.duration - 0.001f);
        Assert.Same(h.Combat.PunchCombo[1], h.Combat.lastAttack);
    }

    /// <summary>
    /// Two punches bring the counter to 2. A kick takes KickCombo[2] if the counter is shared, and
    /// KickCombo[0] if changing chains restarts it.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void Punch_and_kick_share_the_counter_unless_a_change_of_chain_restarts_it(bool resetOnChange, int expectedKick)
    {
        using var h = new HeroFixture(f =>
        {
            f.Combat.comboContinueOnHit = false;
            f.Combat.resetComboChainOnChangeCombo = resetOnChange;
        });
        foreach (var action in new[] { "Punch", "Punch" })
        {
            h.Press(action);
            h.StepUntil(() => h.Current == UNITSTATE.IDLE, "end of the punch");
        }

        h.Press(InputActions.Kick);
        Assert.Equal(UNITSTATE.KICK, h.Current);
        Assert.Same(h.Combat.KickCombo[expectedKick], h.Combat.lastAttack);
    }

    [Theory]
    [InlineData(true, 1, UNITSTATE.PUNCH)]
    [InlineData(false, 0, UNITSTATE.IDLE)]
    public void With_continue_on_hit_a_queued_press_survives_only_a_hit_test_that_struck(bool enemyInReach, int expectedEntry, UNITSTATE afterReady)
    {
        using var h = new HeroFixture();
        h.Face(DIRECTION.Right);
        var enemy = h.Enemy(enemyInReach ? -0.8f : -5f);
        h.Press(InputActions.Punch);
        // Queued before the hit test runs, so the result of that test decides whether this press
        // is kept.
        h.Press(InputActions.Punch);
        h.Model.SendMessage(ClipEvents.Check4Hit);
        Assert.Equal(enemyInReach, h.Combat.targetHit);
        Assert.Equal(enemyInReach ? 1 : 0, enemy.Hits.Count);

        // Waiting for IDLE alone would miss the case with a hit, where the second punch follows
        // the first and the state is PUNCH again. A change of lastAttack marks that case and a
        // change of state marks the other.
        h.StepUntil(() => !ReferenceEquals(h.Combat.lastAttack, h.Combat.PunchCombo[0]) || h.Current != UNITSTATE.PUNCH, "end of the first punch");
        Assert.Equal((afterReady, h.Combat.PunchCombo[expectedEntry]), (h.Current, h.Combat.lastAttack));
    }
}
