/*
 * Checks the authored level layouts and the levels built from them. The first two tests read only
 * the loaded data: limits for each wave, where the boss belongs, and how demon numbers grow. The
 * last two instantiate a level's template in a ContentStage and compare its waves, area boxes,
 * walls and camera limits with the same layout. Layout X grows along a zone, whereas a built level
 * runs toward negative X, so the position checks subtract zone lengths from the start.
 */
using Tavrik.Content.Enemies;
using Tavrik.Content.Layouts;
using Tavrik.Content.Scenes;
using Tavrik.Content.Scenes.Scenery;
using Tavrik.Engine.Core;
using Tavrik.Engine.Platform;
using Tavrik.Game.Camera;
using Tavrik.Game.Flow;
using Tavrik.Game.Level;
using Tavrik.Game.Progress;
using Tavrik.Game.Tests;

namespace Tavrik.Content.Tests.Layouts;

[Collection(StaticStateCollection.Name)]
public sealed class LevelLayoutLintTests
{
    /// <summary>More than this many demons of one wave crowd the strip and the renderer.</summary>
    private const int MaxWaveSize = 7;

    /// <summary>
    /// Loaded once and shared by every case. The type allows a null level, so the first test checks
    /// for null before it reads one.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<IReadOnlyList<LevelLayout?>>> Layouts =
        new(() => [.. Enumerable.Range(0, LevelNumbering.ThemeCount).Select(t => LevelCatalog.Load(t, Log.Discard))]);

    public static TheoryData<int> Levels => [.. Enumerable.Range(1, LevelNumbering.LevelCount)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryLevelIsLaidOutToBePlayed(int levelNumber)
    {
        // With five levels to a theme, level 10 gives theme 1 and place 4, both counted from zero:
        // the last level of the second theme.
        var (theme, place) = ((levelNumber - 1) / LevelNumbering.LevelsPerTheme, (levelNumber - 1) % LevelNumbering.LevelsPerTheme);
        Assert.Equal(LevelNumbering.LevelsPerTheme, Layouts.Value[theme].Count);
        var level = Layouts.Value[theme][place];
        Assert.NotNull(level);
        var roster = DemonCatalog.Load(Log.Discard);
        var problems = new List<string>();
        if (level.Waves.Count is < 2 or > 5 || level.MaxAttackers is < 1 or > 5 || string.IsNullOrWhiteSpace(level.Name))
        {
            problems.Add($"{level.Waves.Count} waves, {level.MaxAttackers} attackers, name '{level.Name}'");
        }

        // A level without a pace passes; only a pace that is given has to be usable.
        if (level.DemonPace is { IsUsable: false } pace)
        {
            problems.Add($"demon pace {pace} beyond {DemonPace.Smallest} to {DemonPace.Largest}");
        }

        for (var w = 0; w < level.Waves.Count; w++)
        {
            var wave = level.Waves[w];
            var last = w == level.Waves.Count - 1;
            // Equal values are the error: a last wave with a box, or an earlier wave without one.
            if (wave.AreaBox == last)
            {
                problems.Add($"wave {w + 1}: {(last ? "the last wave needs no area box" : "every wave but the last needs an area box")}");
            }

            if (wave.Length is < LevelBuilder.MinZoneLength or > 20f || wave.Enemies.Count is < 1 or > MaxWaveSize)
            {
                problems.Add($"wave {w + 1}: a {wave.Length} m zone with {wave.Enemies.Count} demons");
            }

            foreach (var enemy in wave.Enemies)
            {
                // A demon may wait up to 6 m before its zone's start, but must stay 1 m short of
                // its end.
                if (!roster.Knows(enemy.Kind) || enemy.X < -6f || enemy.X > wave.Length - 1f || Math.Abs(enemy.Z) > LevelBuilder.DepthReach)
                {
                    problems.Add($"wave {w + 1}: a '{enemy.Kind}' at {enemy.X}, {enemy.Z}");
                }
            }
        }

        // Keeps the index and boss count of only those waves that have a boss.
        var bosses = level.Waves.Select((w, i) => (i, n: w.Enemies.Count(e => e.Kind == DemonRoster.BossKind))).Where(b => b.n > 0).ToList();
        var fifth = place == LevelNumbering.LevelsPerTheme - 1;
        // On the fifth level the list must hold one entry with a count of 1, at the last wave's
        // index. Boss counts of 0, 0, 1 give [(2, 1)] and pass; 0, 1, 1 give two entries and fail.
        // Elsewhere the list must be empty.
        if (fifth ? bosses is not [(var at, 1)] || at != level.Waves.Count - 1 : bosses.Count > 0)
        {
            problems.Add(fifth ? "the fifth level ends with one boss in its last wave" : "only the fifth level has the boss");
        }

        // Slow motion is tied to the boss level both ways: it must be on there and off on all
        // others.
        if (fifth != level.SlowMotionOnLastHit)
        {
            problems.Add("the boss's fall, and only that, plays in slow motion");
        }

        Assert.True(problems.Count == 0, $"level {levelNumber} '{level.Name}':{Environment.NewLine}{string.Join(Environment.NewLine, problems)}");
    }

    [Fact]
    public void DemonsGrowInNumberThroughEachThemeAndFromThemeToTheme()
    {
        // Equal numbers pass. Each level is measured against the one before it in its theme and
        // against the same place in the previous theme, but a theme's first level is not compared
        // with the previous theme's last.
        int Count(int theme, int place) => Layouts.Value[theme][place]!.Waves.Sum(w => w.Enemies.Count);
        for (var theme = 0; theme < LevelNumbering.ThemeCount; theme++)
        {
            for (var place = 0; place < LevelNumbering.LevelsPerTheme; place++)
            {
                Assert.True(place == 0 || Count(theme, place) >= Count(theme, place - 1), $"theme {theme + 1}: level {place + 1} has fewer demons than the one before");
                Assert.True(theme == 0 || Count(theme, place) >= Count(theme - 1, place), $"level {place + 1} of theme {theme + 1} has fewer demons than in theme {theme}");
            }

            // Later themes bring the heavier kinds in; the first has only a few of them.
            var heavy = Layouts.Value[theme].Sum(l => l!.Waves.Sum(w => w.Enemies.Count(e => e.Kind is "Brute" or "Fiend")));
            var before = theme == 0 ? 0 : Layouts.Value[theme - 1].Sum(l => l!.Waves.Sum(w => w.Enemies.Count(e => e.Kind is "Brute" or "Fiend")));
            Assert.True(heavy >= before, $"theme {theme + 1} has fewer brutes and fiends than theme {theme}");
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryLevelBuildsItsWavesWaitingInTheirZones(int levelNumber)
    {
        using var stage = new ContentStage();
        var templates = new LevelTemplates(stage.Demons, stage.World.Log);
        // The templates are one flat list in level order, so the number is only lowered by one.
        var level = stage.World.Instantiate(templates.All[levelNumber - 1]!, LevelManager.LevelPosition, System.Numerics.Quaternion.Identity);
        var layout = Layouts.Value[(levelNumber - 1) / LevelNumbering.LevelsPerTheme][(levelNumber - 1) % LevelNumbering.LevelsPerTheme]!;
        var system = level.GetComponent<EnemyWaveSystem>()!;

        Assert.Equal((layout.MaxAttackers, layout.SlowMotionOnLastHit), (system.MaxAttackers, system.activateSlowMotionOnLastHit));
        Assert.Equal(layout.Waves.Select(w => w.Enemies.Count), system.EnemyWaves.Select(w => w.EnemyList.Count));
        // Where the first zone begins, in the level's own coordinates.
        var start = StageBuilder.StageStart - LevelBuilder.RunIn;
        foreach (var (wave, i) in system.EnemyWaves.Select((w, i) => (w, i)))
        {
            Assert.All(wave.EnemyList, e => Assert.False(e.ActiveSelf, "demons wait switched off for their wave"));
            // The far end of wave i's zone. With a start of 0 and zones of 10 and 12 m, the edges
            // lie at -10 and -22.
            var edge = start - layout.Waves.Take(i + 1).Sum(LevelBuilder.ZoneLength);
            // A wave's box stands just beyond its zone's edge, solid and switched off, with its
            // demons on the near side. Near means a larger X, as the level runs toward negative X.
            if (wave.AreaCollider is { } box)
            {
                Assert.False(box.GameObject.ActiveSelf);
                Assert.False(box.IsTrigger);
                Assert.Equal(Layers.Environment, box.GameObject.Layer);
                Assert.InRange(box.Transform.LocalPosition.X, edge - LevelBuilder.AreaBoxThickness, edge);
                Assert.All(wave.EnemyList, e => Assert.True(e.Transform.LocalPosition.X > box.Transform.LocalPosition.X, $"{e.Name} of wave {i + 1} waits inside its zone"));
            }
            else
            {
                // Reached only without a box, which is allowed for the last wave alone.
                Assert.Equal(system.EnemyWaves.Length - 1, i);
            }
        }

        // The end wall stands 1 m past the run-out that follows the last zone, compared to three
        // decimals.
        Assert.Equal(level.Transform.FindDeep("EndWall")!.LocalPosition.X, start - layout.Waves.Sum(LevelBuilder.ZoneLength) - LevelBuilder.RunOut - 1f, 3);
        Assert.Empty(stage.Problems);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryLevelKeepsTheCameraBetweenItsOwnWalls(int levelNumber)
    {
        using var stage = new ContentStage();
        var world = stage.World;
        var follow = GameCameraTemplate.Build(world).GetComponent<CameraFollow>()!;
        var templates = new LevelTemplates(stage.Demons, world.Log);
        var level = world.Instantiate(templates.All[levelNumber - 1]!, LevelManager.LevelPosition, System.Numerics.Quaternion.Identity);
        // World positions, unlike the local ones in the test above, because they are compared with
        // the camera's limits and position.
        var (start, end) = (level.Transform.FindDeep("StartWall")!.Position.X, level.Transform.FindDeep("EndWall")!.Position.X);
        var hero = world.CreateObject("Hero");
        hero.Tag = Tags.Player;
        // 20 m beyond the end wall, so the camera is drawn as far as its limits let it go.
        hero.Transform.Position = new System.Numerics.Vector3(end - 20f, 0f, 0f);
        // Switched off so that a wave's area box cannot hold the camera back and only the level's
        // own limits are tested.
        follow.UseWaveAreaCollider = false;
        // The follow camera needs a frame to move, so its limits and position are read only after
        // this.
        stage.Host.RunFrames(1);

        var limits = $"level {levelNumber}: walls at {start:0.#} and {end:0.#}, camera limits {follow.MinLeft:0.#} to {follow.MaxRight:0.#}";
        // Read from the far end back to the start: X falls along the level, so the end wall has
        // the smallest value and both limits must lie strictly between the walls.
        Assert.True(end < follow.MaxRight && follow.MaxRight <= follow.MinLeft && follow.MinLeft < start, limits);
        Assert.True(follow.Transform.Position.X > end + 1f, $"{limits}; following a hero past the end wall it stood at {follow.Transform.Position.X:0.#}");
    }
}
