using System.Numerics;
using Tavrik.Game.Combat;
using Tavrik.Game.Enemies;
using Tavrik.Game.Tests.Enemies;

namespace Tavrik.Game.Tests.Player;

[Collection(StaticStateCollection.Name)]
public sealed class PlayerGroundAttackTests
{
    [Theory]
    [InlineData("Punch", UNITSTATE.GROUNDPUNCH)]
    [InlineData("Kick", UNITSTATE.GROUNDKICK)]
    public void A_knocked_down_enemy_takes_the_ground_attack_of_a_hero_who_walked_up_to_it(string action, UNITSTATE groundAttack)
    {
        using var h = new HeroFixture(f =>
        {
            f.Combat.PunchCombo[0]!.knockDown = true;
            f.Combat.GroundPunchData!.isGroundAttack = true;
            f.Combat.GroundKickData!.isGroundAttack = true;
        });
        var enemy = TestEnemy.Spawn(h.World, new Vector3(-1f, 0f, 0f), e =>
        {
            e.attackInterval = 100f;
            e.KnockdownTimeout = 5f;
        });
        h.Face(DIRECTION.Right);
        h.Press("Punch");
        h.Model.SendMessage("Check4Hit");
        h.StepUntil(() => enemy.enemyState == UNITSTATE.KNOCKDOWNGROUNDED, "the knockdown", 150);

        h.Stick(1f);
        h.StepUntil(() => Vector3.Distance(h.Hero.Transform.Position, enemy.Transform.Position) < 1.2f, "walking up", 200);
        h.Stick(0f);
        h.Step(2);
        var hp = enemy.Health().CurrentHp;
        h.Press(action);
        Assert.Equal(groundAttack, h.Current);
        h.Model.SendMessage("Check4Hit");
        Assert.Equal(UNITSTATE.GROUNDHIT, enemy.enemyState);
        Assert.True(enemy.Health().CurrentHp < hp);
    }
}
