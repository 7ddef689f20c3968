/*
 * Checks DeterminismCheck.Verify, which plays a level twice, each time in a world from the given
 * factory, and names the first frame, object and field that differ. One test expects no difference
 * on real levels. The other two disturb only the second run, through the callback that gets the
 * world and the frame number, and expect the verdict to point at that very change.
 */
using Tavrik.Game.Combat;
using Tavrik.Game.Player;
using Tavrik.Game.Proof;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Bot;

[Collection(StaticStateCollection.Name)]
public sealed class DeterminismCheckTests
{
    /// <summary>
    /// Given to every fixture, so both runs of a check start from the same random state.
    /// </summary>
    private const int Seed = 7;

    /// <summary>One level of every theme, as CI's check of the whole game.</summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(6, 1)]
    [InlineData(11, 2)]
    [InlineData(16, 3)]
    [InlineData(21, 4)]
    [InlineData(26, 0)]
    [InlineData(31, 1)]
    [InlineData(36, 2)]
    [InlineData(41, 3)]
    [InlineData(46, 4)]
    [InlineData(55, 0)]
    public void The_bot_plays_a_level_of_every_theme_the_same_way_twice(int level, int hero)
    {
        var verdict = DeterminismCheck.Verify(() => new GameFixture(seed: Seed).World, level, hero, replay: null);
        Assert.True(verdict.Deterministic, verdict.ToString());
        // More than 1200 frames must have been compared, so a run that ends almost at once does
        // not pass as proof.
        Assert.True(verdict.Frames > 60 * 20, verdict.ToString());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(300)]
    public void A_random_draw_only_the_second_run_makes_is_named_at_its_frame(int frame)
    {
        var verdict = DeterminismCheck.Verify(() => new GameFixture(seed: Seed).World, 1, 0, replay: null, (world, at) =>
        {
            if (at == frame)
            {
                // One extra draw moves the random state on without touching any unit, so the
                // difference has to be found on the world itself in that same frame.
                world.Random.NextUInt();
            }
        });
        Assert.Equal((frame, SimulationSnapshot.WorldObject, "random state"), (verdict.DivergentFrame, verdict.Object, verdict.Field));
        Assert.StartsWith($"not deterministic: frame {frame} differs first at world random state", verdict.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_hero_hurt_only_in_the_second_run_is_named_with_its_field()
    {
        var verdict = DeterminismCheck.Verify(() => new GameFixture(seed: Seed).World, 1, 0, replay: null, (world, at) =>
        {
            // The static instance is the hero of the run now being played. If there were none at
            // frame 400, nothing would change and the assertion below would fail.
            if (at == 400 && PlayerCombat.instance?.GetComponent<HealthSystem>() is { } health)
            {
                health.CurrentHp -= 1f;
            }
        });
        Assert.Equal((400, "health"), (verdict.DivergentFrame, verdict.Field));
        Assert.Equal($"{PlayerCombat.instance!.GameObject.Name} (unit 1)", verdict.Object);
    }
}
