/*
 * Spawns each hero slightly above the ground and follows the animator through falling, landing and
 * idling. The three waits run in that order on one host, so each starts from the frame where the
 * previous one ended, and a skipped state fails its wait.
 */
using System.Numerics;
using Tavrik.Content.Heroes.Animation;
using Tavrik.Game.Combat;
using Tavrik.Game.Contracts;
using Tavrik.Game.Player;

namespace Tavrik.Game.Tests.Heroes;

[Collection(StaticStateCollection.Name)]
public sealed class HeroSpawnTests
{
    public static TheoryData<int> Heroes => [0, 1, 2, 3, 4];

    [Theory]
    [MemberData(nameof(Heroes))]
    public void TheChosenHeroDropsOntoTheGroundAndStandsIdle(int hero)
    {
        using var stage = new HeroStage();
        var spawned = stage.Spawn(hero, new Vector3(2f, 0.6f, -1f));
        var animator = HeroStage.AnimatorOf(spawned);
        var state = spawned.GetComponent<UnitState>()!;

        Assert.Equal(HeroStage.PageOrder[hero], spawned.Name);
        stage.Host.StepUntil(() => animator.IsInState(HeroStates.Fall), 30, "falling after the spawn");
        stage.Host.StepUntil(() => animator.IsInState(HeroStates.Land), 90, "landing");
        stage.Host.StepUntil(() => animator.IsInState(HeroStates.Idle) && !animator.IsInTransition, 60, "standing idle");

        Assert.Equal(UNITSTATE.IDLE, state.currentState);
        Assert.True(animator.GetBool(AnimatorParameters.IsGrounded));
        // The ground's top is at height 0, so a drop from 0.6 should end at the same X and Z with
        // Y at 0, within 0.02.
        Assert.InRange(Vector3.Distance(new Vector3(2f, 0f, -1f), spawned.Transform.Position), 0f, 0.02f);
    }
}
