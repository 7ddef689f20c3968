/*
 * Feeds broken JSON straight to the demon and level parsers, and an unknown demon name to the
 * level builder, then checks both what was built and what was logged. The parser tests need no
 * world: a MemoryLogSink collects whatever the parser writes through its Log. The layout test
 * builds a level in a ContentStage and reads the complaints back from the stage's Problems.
 */
using System.Numerics;
using Tavrik.Content.Enemies;
using Tavrik.Content.Layouts;
using Tavrik.Engine.Platform;
using Tavrik.Game.Level;

namespace Tavrik.Game.Tests.Content;

/// <summary>A damaged data file or an unknown name is logged and the game goes on with what can be built.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class DamagedContentTests
{
    /// <summary>
    /// The rows cover text cut off midway, an array where an object is expected, and entries that
    /// lack a required field. Messages count from 1, so the first kind is "kind 1".
    /// </summary>
    [Theory]
    [InlineData("{ \"kinds\": [ { \"kind\": ", "demons.json is damaged")]
    [InlineData("[1, 2, 3]", "demons.json is damaged")]
    [InlineData("{ \"kinds\": [ { \"kind\": \"Imp\", \"scale\": 1 } ] }", "kind 1 is missing hits")]
    [InlineData("{ \"kinds\": [], \"themes\": [ { \"theme\": \"Village of Dawn\", \"colors\": {} } ] }", "theme entry 1 is missing a boss")]
    public void ADamagedDemonFileLeavesTheLevelsWithoutDemons(string json, string logged)
    {
        var lines = new MemoryLogSink();
        var log = new Log(lines);
        var roster = DemonCatalog.Parse(json, log);

        Assert.Empty(roster.Kinds);
        Assert.Null(roster.Blueprint(0, "Imp", log));
        Assert.Null(roster.Blueprint(0, DemonRoster.BossKind, log));
        Assert.True(lines.Contains(logged), string.Join(Environment.NewLine, lines.Entries));
    }

    /// <summary>
    /// The last column is how many entries must remain. Unreadable text gives 0, while a level that
    /// reads but lacks a field keeps its place as null and gives 1.
    /// </summary>
    [Theory]
    [InlineData("{ \"levels\": [ { \"name\": \"A\" ", "is damaged", 0)]
    [InlineData("{ \"levels\": [ { \"name\": \"A\", \"maxAttackers\": 3 } ] }", "level 1 is missing its waves", 1)]
    [InlineData("{ \"levels\": [ { \"name\": \"A\", \"waves\": [ { \"name\": \"W\", \"length\": 10, \"areaBox\": false } ] } ] }", "level 1 is missing a wave's enemies", 1)]
    public void ADamagedLevelFileLeavesItsLevelsWithoutTemplates(string json, string logged, int entries)
    {
        var lines = new MemoryLogSink();
        var levels = LevelCatalog.Parse(json, "levels-test.json", new Log(lines));

        Assert.Equal(entries, levels.Count);
        // This passes on an empty list too, so the count above is what tells the two outcomes
        // apart.
        Assert.All(levels, Assert.Null);
        Assert.True(lines.Contains(logged), string.Join(Environment.NewLine, lines.Entries));
    }

    [Fact]
    public void AnUnknownDemonInALayoutIsLeftOutAndTheRestOfItsWaveStands()
    {
        using var stage = new ContentStage();
        // Gremlin is the unknown kind. The boss is spelled in lower case and placed at depth 9,
        // which the last check expects to come back as DepthReach.
        var layout = new LevelLayout("Test", 3,
        [
            new WaveLayout("Gate", 12f, true, [new EnemyPlacement("Imp", 5f, 0f), new EnemyPlacement("Gremlin", 6f, 1f)]),
            new WaveLayout("Yard", 12f, false, [new EnemyPlacement("boss", 8f, 9f)]),
        ]);

        var level = stage.World.Instantiate(new Tavrik.Engine.Core.Prefab("Test", w => LevelBuilder.Build(w, 0, 1, layout, stage.Demons)), Vector3.Zero, Quaternion.Identity);

        var waves = level.GetComponent<EnemyWaveSystem>()!.EnemyWaves;
        // Two placements less the Gremlin leave 1 in the first wave, and the boss is the 1 in the
        // second.
        Assert.Equal([1, 1], waves.Select(w => w.EnemyList.Count));
        Assert.Contains(stage.Problems, p => p.Contains("no demon kind 'Gremlin'", StringComparison.Ordinal));
        Assert.Contains(stage.Problems, p => p.Contains("cannot have a 'Gremlin'", StringComparison.Ordinal));

        // Names are matched whatever their case, and a demon too far out stands back inside the strip.
        Assert.Equal(LevelBuilder.DepthReach, waves[1].EnemyList[0].Transform.LocalPosition.Z);
    }
}
