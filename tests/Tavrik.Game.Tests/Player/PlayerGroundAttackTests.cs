/*
 * Follows a ground attack from the knockdown to the hit on the fallen enemy. The first test uses
 * the fixture's hero and sends the hit events by hand. The second uses the authored hero and demon
 * and lets their clips deliver the hits. Both go through the same steps in order: knock the enemy
 * down, wait until it lies on the ground, walk up, then press and check its state and health.
 */
using System.Numerics;
using Tavrik.Content.Enemies;
using Tavrik.Game.Combat;
using Tavrik.Game.Contracts;
using Tavrik.Game.Enemies;
using Tavrik.Game.Input;
using Tavrik.Game.Player;
using Tavrik.Game.Tests.Enemies;
using Tavrik.Game.Tests.Heroes;

namespace Tavrik.Game.Tests.Player;

[Collection(StaticStateCollection.Name)]
public sealed class PlayerGroundAttackTests
{
    [Theory]
    [InlineData(InputActions.Punch, UNITSTATE.GROUNDPUNCH)]
    [InlineData(InputActions.Kick, UNITSTATE.GROUNDKICK)]
    public void A_knocked_down_enemy_takes_the_ground_attack_of_a_hero_who_walked_up_to_it(string action, UNITSTATE groundAttack)
    {
        // With knockDown set on the first entry, one punch is enough to fell the enemy. The
        // fixture's attacks don't set isGroundAttack, so it is set here for both ground attacks.
        using var h = new HeroFixture(f =>
        {
            f.Combat.PunchCombo[0]!.knockDown = true;
            f.Combat.GroundPunchData!.isGroundAttack = true;
            f.Combat.GroundKickData!.isGroundAttack = true;
        });
        var enemy = TestEnemy.Spawn(h.World, new Vector3(-1f, 0f, 0f), e =>
        {
            // The long interval keeps the enemy's own attacks out of the test. Five seconds on the
            // ground outlast the walk up to it, which is limited to 200 frames or 4 s.
            e.attackInterval = 100f;
            e.KnockdownTimeout = 5f;
        });
        h.Face(DIRECTION.Right);
        h.Press(InputActions.Punch);
        h.Model.SendMessage(ClipEvents.Check4Hit);
        h.StepUntil(() => enemy.enemyState == UNITSTATE.KNOCKDOWNGROUNDED, "the knockdown", 150);

        h.Stick(1f);
        h.StepUntil(() => Vector3.Distance(h.Hero.Transform.Position, enemy.Transform.Position) < 1.2f, "walking up", 200);
        // The stick must be centred first, or the hero would walk on past the distance just
        // reached.
        h.Stick(0f);
        h.Step(2);
        var hp = enemy.Health().CurrentHp;
        h.Press(action);
        Assert.Equal(groundAttack, h.Current);
        h.Model.SendMessage(ClipEvents.Check4Hit);
        Assert.Equal(UNITSTATE.GROUNDHIT, enemy.enemyState);
        Assert.True(enemy.Health().CurrentHp < hp);
    }

    [Fact]
    public void The_authored_hero_knocks_an_authored_demon_down_with_its_chain_and_lands_a_ground_punch_at_the_clips_hit_frame()
    {
        using var stage = new HeroStage();
        var input = stage.World.CreateObject("InputManager").AddComponent<InputManager>();
        var hero = stage.Spawn(0, new Vector3(0f, 0.3f, 0f));
        var combat = hero.GetComponent<PlayerCombat>()!;
        var demon = stage.World.Instantiate(new DemonLibrary(stage.World.Log).Template(0, "Brute")!, new Vector3(-1.1f, 0.05f, 0f), Quaternion.Identity)
            .GetComponent<EnemyAI>()!;
        demon.attackInterval = 1000f;
        demon.KnockdownTimeout = 5f;
        stage.Host.RunFrames(30);
        // A flick to the right and back turns the hero toward the demon on negative X without a
        // walk.
        input.OnTouchScreenJoystickEvent(Vector2.UnitX);
        input.OnTouchScreenJoystickEvent(Vector2.Zero);

        // The condition also presses Punch each time it is checked, so the chain keeps going until
        // an entry knocks the demon down.
        stage.Host.StepUntil(() =>
        {
            input.OnTouchScreenInputEvent(InputActions.Punch, BUTTONSTATE.PRESS);
            return demon.enemyState == UNITSTATE.KNOCKDOWN;
        }, 300, "the punch chain's knockdown");
        stage.Host.StepUntil(() => demon.enemyState == UNITSTATE.KNOCKDOWNGROUNDED, 200, "the demon to land");

        stage.Host.StepUntil(() =>
        {
            input.OnTouchScreenJoystickEvent(Vector2.UnitX);
            return Vector3.Distance(hero.Transform.Position, demon.Transform.Position) < 1.1f;
        }, 300, "walking up to the demon");
        input.OnTouchScreenJoystickEvent(Vector2.Zero);
        stage.Host.RunFrames(2);
        var hp = demon.Health().CurrentHp;
        input.OnTouchScreenInputEvent(InputActions.Punch, BUTTONSTATE.PRESS);
        Assert.Equal(UNITSTATE.GROUNDPUNCH, combat.playerState!.currentState);
        // No clip event is sent here, so the hit has to come from the ground punch's own clip
        // within 60 frames.
        stage.Host.StepUntil(() => demon.enemyState == UNITSTATE.GROUNDHIT, 60, "the ground punch to land");
        Assert.True(demon.Health().CurrentHp < hp);
    }
}
