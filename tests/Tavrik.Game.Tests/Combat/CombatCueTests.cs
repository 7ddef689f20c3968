/*
 * Checks the flash and block cues at three levels. The hero is hit by a direct call to its combat
 * component, with and without a guard. An authored demon is hit by a real punch sent through the
 * input manager on a full stage. The last test raises both cues by hand and follows their timing
 * through a hold of the game clock.
 */
using System.Numerics;
using Tavrik.Content.Enemies;
using Tavrik.Engine.Core;
using Tavrik.Game.Combat;
using Tavrik.Game.Contracts;
using Tavrik.Game.Enemies;
using Tavrik.Game.Input;
using Tavrik.Game.Tests.Heroes;
using Tavrik.Game.Tests.Player;

namespace Tavrik.Game.Tests.Combat;

/// <summary>A landed hit flashes the unit it lands on; a guard that holds shows "BLOCK" over the unit that blocked.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CombatCueTests
{
    /// <summary>
    /// Right points toward -X, so an attacker at -1 is in front and one at 1 is behind. The guard
    /// therefore stops the first hit but lets the second land.
    /// </summary>
    [Theory]
    [InlineData(false, -1f, true, false)]
    [InlineData(true, -1f, false, true)]
    [InlineData(true, 1f, true, false)]
    public void The_hero_flashes_when_a_hit_lands_and_shows_the_block_when_its_guard_holds(bool guarding, float attackerX, bool flashes, bool blocks)
    {
        using var h = new HeroFixture(f => f.Hero.AddComponent<CombatCue>());
        var cue = h.Hero.GetComponent<CombatCue>()!;
        h.Face(DIRECTION.Right);
        if (guarding)
        {
            h.Press(InputActions.Defend);
            // A frame runs between the press and the hit so that the guard is up when the hit
            // arrives.
            h.Step();
        }

        var attacker = h.World.CreateObject("Attacker");
        attacker.Transform.Position = new Vector3(attackerX, 0f, 0f);
        h.Combat.Hit(new DamageObject(10, attacker));

        Assert.Equal((flashes, blocks), (cue.HitFlash > 0.9f, cue.IsBlockShown));
    }

    /// <summary>
    /// Chances of 0 and 100 take the luck out of the demon's defence, so each case has one outcome.
    /// </summary>
    [Theory]
    [InlineData(0f, true, false)]
    [InlineData(100f, false, true)]
    public void An_authored_demon_flashes_when_the_heros_punch_lands_and_shows_its_block(float defendChance, bool flashes, bool blocks)
    {
        using var stage = new HeroStage();
        var input = stage.World.CreateObject("InputManager").AddComponent<InputManager>();
        stage.Spawn(0, new Vector3(0f, 0.3f, 0f));
        var demon = stage.World.Instantiate(new DemonLibrary(stage.World.Log).Template(0, "Imp")!, new Vector3(-1f, 0.05f, 0f), Quaternion.Identity)
            .GetComponent<EnemyAI>()!;
        // An interval this long keeps the demon from attacking within the frames the test runs.
        demon.attackInterval = 1000f;
        demon.defendChance = defendChance;
        var cue = demon.GetComponent<CombatCue>()!;
        stage.Host.RunFrames(30);
        // The demon stands toward -X, which is the hero's right, so the stick is pushed right and
        // released at once to face it.
        input.OnTouchScreenJoystickEvent(Vector2.UnitX);
        input.OnTouchScreenJoystickEvent(Vector2.Zero);

        stage.Host.StepUntil(() =>
        {
            // The press is sent again at each check until a cue appears, so the test does not
            // depend on one press arriving at the right moment.
            input.OnTouchScreenInputEvent(InputActions.Punch, BUTTONSTATE.PRESS);
            return cue.HitFlash > 0f || cue.IsBlockShown;
        }, 120, "the punch to reach the demon");

        Assert.Equal((flashes, blocks), (cue.HitFlash > 0f, cue.IsBlockShown));
    }

    [Fact]
    public void The_cues_fade_on_game_time_and_wait_while_the_game_is_held()
    {
        using var h = new HeroFixture(f => f.Hero.AddComponent<CombatCue>());
        var cue = h.Hero.GetComponent<CombatCue>()!;
        cue.ShowHit();
        cue.ShowBlock();
        var holder = new object();
        h.World.Time.Hold(holder);
        h.Step(60);
        // Sixty frames pass while time is held, yet the flash is still full and the block cue has
        // not advanced.
        Assert.Equal((1f, 0f), (cue.HitFlash, cue.BlockProgress));

        h.World.Time.Release(holder);
        // Rounding up covers the whole duration and the extra frame absorbs rounding. The block
        // cue must outlast the flash for the check after this step to hold.
        h.Step((int)MathF.Ceiling(cue.hitFlashSeconds / HeroFixture.Frame) + 1);
        Assert.Equal(0f, cue.HitFlash);
        Assert.True(cue.IsBlockShown);
        h.Step((int)MathF.Ceiling(cue.blockCueSeconds / HeroFixture.Frame) + 1);
        Assert.False(cue.IsBlockShown);
    }
}
