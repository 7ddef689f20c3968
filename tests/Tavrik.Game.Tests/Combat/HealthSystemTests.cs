/*
 * Checks the bounds, the death message and the health-bar event of a unit's health. The event is
 * static, so the constructor resets it and subscribes Record, Dispose resets it again, and the
 * shared collection keeps these tests from running alongside others that use static state. Unit
 * builds a fresh world for each unit and pairs its health with a DeathCounter. Tests then compare
 * the health, the deaths counted and the events recorded.
 */
using Tavrik.Engine.Core;
using Tavrik.Engine.Platform;
using Tavrik.Game.Combat;

namespace Tavrik.Game.Tests.Combat;

[Collection(StaticStateCollection.Name)]
public sealed class HealthSystemTests : IDisposable
{
    private readonly MemoryLogSink _log = new();
    private readonly List<(float Percentage, GameObject Unit)> _events = [];

    public HealthSystemTests()
    {
        HealthSystem.ResetForTests();
        // Subscribing after the reset keeps the handler out of whatever the reset clears.
        HealthSystem.onHealthChange += Record;
    }

    public void Dispose() => HealthSystem.ResetForTests();

    /// <summary>
    /// 20 - 50 stops at 0 and 90 + 30 stops at 100. A unit already at 0 gets a death message again
    /// when hit, while an invulnerable unit or a NaN amount leaves health as it was.
    /// </summary>
    [Theory]
    [InlineData(20f, 50f, false, 0f, 1)]
    [InlineData(0f, 5f, false, 0f, 1)]
    [InlineData(90f, -30f, false, 100f, 0)]
    [InlineData(35f, 10f, false, 25f, 0)]
    [InlineData(20f, 10f, true, 20f, 0)]
    [InlineData(20f, float.NaN, false, 20f, 0)]
    public void Subtracting_keeps_health_within_bounds_sends_death_at_exactly_zero_and_always_refreshes_the_bars(
        float hp, float damage, bool invulnerable, float hpAfter, int deaths)
    {
        var (health, counter) = Unit(hp);
        health.invulnerable = invulnerable;
        // Switching the unit on has already raised one event, so the list is emptied to leave only
        // those from the hit.
        _events.Clear();
        _log.Clear();

        health.SubstractHealth(damage);
        Assert.Equal((hpAfter, deaths), (health.CurrentHp, counter.Deaths));
        // The comparison is exact, so the share is worked out as a product with 1/100; dividing by
        // 100 can round differently in the last bit.
        Assert.Equal([(hpAfter * (1f / 100f), health.GameObject)], _events);
        Assert.Equal(!invulnerable && !float.IsNaN(damage), _log.Contains("subtract health::"));
    }

    [Theory]
    [InlineData(20f, -50, 0f)]
    [InlineData(90f, 30, 100f)]
    public void Adding_keeps_health_within_bounds_and_never_sends_death(float hp, int amount, float hpAfter)
    {
        var (health, counter) = Unit(hp);
        health.AddHealth(amount);
        Assert.Equal((hpAfter, 0), (health.CurrentHp, counter.Deaths));
        // Health can reach 0 through a negative amount: the unit then reads as dead, though no
        // death message was sent.
        Assert.Equal(hpAfter == 0f, health.isDead());
    }

    [Fact]
    public void Switching_on_refreshes_the_bars_once_and_a_maximum_of_zero_reads_as_empty_with_a_log_line()
    {
        var (health, _) = Unit(25f);
        Assert.Equal([(0.25f, health.GameObject)], _events);

        _events.Clear();
        var (broken, _) = Unit(25f, maxHp: 0f);
        Assert.Equal([(0f, broken.GameObject)], _events);
        Assert.True(_log.Contains("MaxHp 0 must be above 0"));
    }

    private (HealthSystem Health, DeathCounter Counter) Unit(float hp, float maxHp = 100f)
    {
        var world = new World(new WorldOptions { RethrowComponentErrors = true, Log = new Log(_log) });
        // Components switch on when this scope ends, after both health values are set, so the
        // first event already reports the unit's real share, such as 25 / 100 = 0.25.
        using (world.BeginBuild())
        {
            var unit = world.CreateObject("Unit");
            var health = unit.AddComponent<HealthSystem>();
            health.MaxHp = maxHp;
            health.CurrentHp = hp;
            return (health, unit.AddComponent<DeathCounter>());
        }
    }

    private void Record(float percentage, GameObject unit) => _events.Add((percentage, unit));
}
