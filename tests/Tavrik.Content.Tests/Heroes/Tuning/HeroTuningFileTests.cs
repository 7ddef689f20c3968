/*
 * Feeds hand-written JSON to HeroTuningCatalog.Parse and builds hero templates from the result.
 * One test gives it damaged input and expects a log line plus a buildable tuning for every hero;
 * the other gives a partial entry and expects component defaults for whatever the JSON leaves out.
 * Parsing comes first, and its tunings are matched to the catalogue's heroes by index.
 */
using Tavrik.Content.Catalog;
using Tavrik.Content.Heroes;
using Tavrik.Content.Heroes.Tuning;
using Tavrik.Engine.Animation;
using Tavrik.Engine.Core;
using Tavrik.Engine.Platform;
using Tavrik.Game.Tests;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Content.Tests.Heroes.Tuning;

[Collection(StaticStateCollection.Name)]
public sealed class HeroTuningFileTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so ClassValues is reset before and after
    /// every one and nothing leaks into the next.
    /// </summary>
    public HeroTuningFileTests() => ClassValues.Reset();

    public void Dispose() => ClassValues.Reset();

    /// <summary>
    /// The first five cases make the whole text unreadable, down to one unknown headgear or a word
    /// in place of a number. The last two parse, so the log must name the hero or the colour
    /// instead.
    /// </summary>
    [Theory]
    [InlineData("{ \"heroes\": [ { \"name\": ", "is damaged")]
    [InlineData("", "is damaged")]
    [InlineData("null", "is damaged")]
    [InlineData("{ \"heroes\": [ { \"name\": \"Tavrik\", \"look\": { \"headgear\": \"Tiara\" } } ] }", "is damaged")]
    [InlineData("{ \"heroes\": [ { \"name\": \"Tavrik\", \"maxHp\": \"lots\" } ] }", "is damaged")]
    [InlineData("{ \"heroes\": [ null ] }", "no tuning for hero 'Tavrik'")]
    [InlineData("{ \"heroes\": [ { \"name\": \"Tavrik\", \"look\": { \"hair\": \"pink\" } } ] }", "hair colour pink")]
    public void ADamagedFileIsLoggedAndEveryHeroStillBuilds(string json, string logged)
    {
        var lines = new MemoryLogSink();
        var world = new World(new WorldOptions { Log = new Log(lines) });

        var tunings = HeroTuningCatalog.Parse(json, ContentCatalog.Heroes, world.Log);

        Assert.True(lines.Contains(logged), string.Join(" | ", lines.Entries.Select(e => e.Message)));
        // The JSON names one hero at most, yet a tuning must come back for each hero, in catalogue
        // order.
        Assert.Equal(ContentCatalog.Heroes.Select(h => h.Name), tunings.Select(t => t.Name));
        var controller = new AnimatorController("empty");
        for (var i = 0; i < tunings.Count; i++)
        {
            // The controller has no states, as only the building of the template is under test.
            var hero = HeroTemplateBuilder.Build(world, ContentCatalog.Heroes[i], HeroPortrait.SpriteFor(i), tunings[i], controller);
            Assert.Equal(ContentCatalog.Heroes[i].Name, hero.Name);
        }
    }

    [Fact]
    public void UnsetValuesKeepTheComponentDefaults()
    {
        var world = new World();
        var tunings = HeroTuningCatalog.Parse(
            "{ \"heroes\": [ { \"name\": \"Tavrik\", \"movement\": { \"runSpeed\": 7.5 }, \"attacks\": { \"runningKick\": { \"trigger\": \"RunningKick\", \"damage\": 9 } } } ] }",
            ContentCatalog.Heroes,
            world.Log);

        var hero = HeroTemplateBuilder.Build(world, ContentCatalog.Heroes[0], HeroPortrait.SpriteFor(0), tunings[0], new AnimatorController("empty"));
        var movement = hero.GetComponent<Game.Player.PlayerMovement>()!;
        var kick = hero.GetComponent<Game.Player.PlayerCombat>()!.RunningKick!;

        // 7.5 comes from the JSON and 3 is the component's own walking speed, which must survive a
        // movement block that does not mention it.
        Assert.Equal((7.5f, 3f), (movement.runSpeed, movement.walkSpeed));
        // Only the damage of 9 is written in the JSON; duration and reset time are defaults, and
        // the inflictor must be the built hero itself.
        Assert.Equal((9f, 1f, 0.5f, hero), (kick.damage, kick.duration, kick.comboResetTime, kick.inflictor));
    }
}
