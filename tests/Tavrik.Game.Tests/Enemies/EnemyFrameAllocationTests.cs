/*
 * Runs a wave of walking enemies, with and without the bot, and requires that 30 steps allocate no
 * managed memory on the test's thread.
 */
using Tavrik.Game.Bot;
using Tavrik.Game.Combat;
using Tavrik.Game.Enemies;
using Tavrik.Game.Tests.Level;
using Tavrik.Game.Tests.Player;

namespace Tavrik.Game.Tests.Enemies;

[Collection(StaticStateCollection.Name)]
public sealed class EnemyFrameAllocationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_running_wave_of_walking_enemies_allocates_nothing_per_frame_nor_does_the_bot_walking_to_them(bool bot)
    {
        using var h = new HeroFixture();
        var level = WaveLevel.Build(h, (4, true), (1, true));
        if (bot)
        {
            h.World.CreateObject("Bot").AddComponent<PlayerBot>();
        }

        // These steps get the enemies walking and take first-time allocations out of the
        // measurement.
        h.Step(10);
        Assert.Contains(level.Enemies[0], e => e.enemyTactic == ENEMYTACTIC.KEEPMEDIUMDISTANCE);
        Assert.All(level.Enemies[0], e => Assert.Equal(UNITSTATE.WALK, e.enemyState));
        // Read after the assertions above, whose own allocations would otherwise be counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        h.Step(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
