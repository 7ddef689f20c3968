/*
 * Hands damaged texts, faulty parts, unreadable colours and an unknown demon to the content code
 * and checks both what is left to use and what was logged. The parsing tests need only a
 * MemoryLogSink, while those that build objects use a ContentStage and read its Problems. The
 * class belongs to the static-state collection because a stage resets static values, and xUnit
 * does not run the tests of one collection side by side.
 */
using System.Numerics;
using Tavrik.Content.Definitions;
using Tavrik.Content.Enemies;
using Tavrik.Content.Heroes;
using Tavrik.Content.Layouts;
using Tavrik.Content.Scenes.Scenery;
using Tavrik.Engine.Platform;
using Tavrik.Engine.Rendering;
using Tavrik.Game.Level;
using Tavrik.Game.Tests;

namespace Tavrik.Content.Tests;

/// <summary>A damaged data file or an unknown name is logged and the game goes on with what can be built.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class DamagedContentTests
{
    /// <summary>
    /// The cases run from text that breaks off, through valid JSON of the wrong shape, to entries
    /// that lack a needed value. Entries are counted from 1 in the messages, so "kind 1" is the
    /// first of the array.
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
        // Asking the empty roster must give null and not throw, for an ordinary kind as well as
        // for the boss.
        Assert.Null(roster.Blueprint(0, "Imp", log));
        Assert.Null(roster.Blueprint(0, DemonRoster.BossKind, log));
        Assert.True(lines.Contains(logged), string.Join(Environment.NewLine, lines.Entries));
    }

    /// <summary>
    /// Text that cannot be parsed gives an empty list, hence 0 entries. A level that can be read
    /// but lacks something keeps its place in the list as null, hence 1.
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
        Assert.All(levels, Assert.Null);
        Assert.True(lines.Contains(logged), string.Join(Environment.NewLine, lines.Entries));
    }

    /// <summary>
    /// Each row but the first spoils one value of an otherwise valid box. The shape "3" is there
    /// because plain enum parsing would accept a number as a name, and "#12345" is one digit short
    /// of a colour. The null! gets a missing colour past the compiler's null check, as it could
    /// come out of a data file.
    /// </summary>
    public static TheoryData<ShapePart?, string> FaultyParts => new()
    {
        { null, "an empty part" },
        { new ShapePart("blob", [0, 0, 0], [1, 1, 1], "main"), "unknown shape 'blob'" },
        { new ShapePart("3", [0, 0, 0], [1, 1, 1], "main"), "unknown shape '3'" },
        { new ShapePart("box", [0, 0], [1, 1, 1], "main"), "three finite numbers" },
        { new ShapePart("box", [0, 0, 0], [1, 1, 1], "main", Turn: [0, float.NaN, 0]), "three finite numbers" },
        { new ShapePart("box", [0, 0, 0], [1, 0, 1], "main"), "not above 0" },
        { new ShapePart("box", [0, 0, 0], [1, 1, 1], "mauve"), "unknown colour 'mauve'" },
        { new ShapePart("box", [0, 0, 0], [1, 1, 1], null!), "unknown colour" },
        { new ShapePart("box", [0, 0, 0], [1, 1, 1], "#12345"), "unknown colour" },
        { new ShapePart("box", [0, 0, 0], [1, 1, 1], "main", Alpha: 0), "alpha 0" },
    };

    [Theory]
    [MemberData(nameof(FaultyParts))]
    public void AFaultyPartIsLeftOutAndTheRestOfItsFigureStands(ShapePart? faulty, string problem)
    {
        using var stage = new ContentStage();
        // Only "main" is defined, which is what makes "mauve" in the faulty parts unknown.
        var colors = new NamedColors().With("main", Rgba.White);
        var owner = stage.World.CreateObject("Prop").Transform;

        // The good part is mirrored and so makes two shapes; the faulty one adds none. Two shapes
        // and a single problem therefore show that just the faulty part was dropped.
        PartBuilder.Add(owner, [new ShapePart("sphere", [0, 1, 0], [1, 1, 1], "main", Mirror: true), faulty], colors);

        var shapes = new List<ShapeRenderer>();
        owner.GameObject.GetComponents(shapes);
        Assert.Contains(problem, PartBuilder.Check(faulty, colors), StringComparison.Ordinal);
        Assert.Equal(2, shapes.Count);
        Assert.Single(stage.Problems);
    }

    /// <summary>
    /// A rim needs eight hex digits, alpha included. The cases are no value, six digits without
    /// alpha, eight places of which two are not hex, and plain words.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("#FFF1C8")]
    [InlineData("#FFF1C8ZZ")]
    [InlineData("warm white")]
    public void AnUnreadableRimLeavesItsFiguresWithoutOneAndSaysSo(string? rim)
    {
        using var stage = new ContentStage();

        Assert.Equal(Rgba.Transparent, UnitRim.Parse(stage.World, "Village of Dawn", "hero", rim));
        Assert.Contains(stage.Problems, p => p.Contains("the hero rim", StringComparison.Ordinal) && p.Contains("#RRGGBBAA", StringComparison.Ordinal));
        // The counter-check with a readable value: the pairs are taken as red, green, blue and
        // alpha, so the final B0 becomes the alpha.
        Assert.Equal(new Rgba(0xFF, 0xF1, 0xC8, 0xB0), UnitRim.Parse(stage.World, "Village of Dawn", "hero", "#FFF1C8B0"));
    }

    [Fact]
    public void AnUnknownDemonInALayoutIsLeftOutAndTheRestOfItsWaveStands()
    {
        using var stage = new ContentStage();
        // Gremlin is the unknown kind. The lower-case "boss" and its depth of 9 test the name
        // matching and the depth limit checked at the end.
        var layout = new LevelLayout("Test", 3,
        [
            new WaveLayout("Gate", 12f, true, [new EnemyPlacement("Imp", 5f, 0f), new EnemyPlacement("Gremlin", 6f, 1f)]),
            new WaveLayout("Yard", 12f, false, [new EnemyPlacement("boss", 8f, 9f)]),
        ]);

        var level = stage.World.Instantiate(new Tavrik.Engine.Core.Prefab("Test", w => LevelBuilder.Build(w, 0, 1, layout, stage.Demons)), Vector3.Zero, Quaternion.Identity);

        var waves = level.GetComponent<EnemyWaveSystem>()!.EnemyWaves;
        // Gate loses its Gremlin and keeps the Imp, and Yard keeps its boss, so each wave holds
        // one enemy.
        Assert.Equal([1, 1], waves.Select(w => w.EnemyList.Count));
        // Two separate lines are expected for the one Gremlin: that no such kind exists, and that
        // it cannot be had where the layout asks for it.
        Assert.Contains(stage.Problems, p => p.Contains("no demon kind 'Gremlin'", StringComparison.Ordinal));
        Assert.Contains(stage.Problems, p => p.Contains("cannot have a 'Gremlin'", StringComparison.Ordinal));

        // Names are matched whatever their case, and a demon too far out stands back inside the strip.
        Assert.Equal(LevelBuilder.DepthReach, waves[1].EnemyList[0].Transform.LocalPosition.Z);
    }
}
