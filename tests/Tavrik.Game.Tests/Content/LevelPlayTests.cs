/*
 * Loads real theme scenes into a headless world and drives them frame by frame, checking the level
 * setup, the wave flow, and the pickups, props and pit. The constructor resets the static game
 * state, then builds and installs the world; Start picks a level through more statics and loads
 * its scene, so it must come before anything reads LevelManager.instance. Dispose resets the class
 * values and enemy actions again for the tests that follow.
 */
using Tavrik.Content.Catalog;
using Tavrik.Content.Heroes;
using Tavrik.Content.Setup;
using Tavrik.Engine.Core;
using Tavrik.Engine.Hosting;
using Tavrik.Engine.Platform;
using Tavrik.Engine.Rendering;
using Tavrik.Game.Camera;
using Tavrik.Game.Combat;
using Tavrik.Game.Enemies;
using Tavrik.Game.Flow;
using Tavrik.Game.Items;
using Tavrik.Game.Level;
using Tavrik.Game.Menus;
using Tavrik.Game.Player;
using Tavrik.Game.Progress;
using Tavrik.Game.Tests.Fixtures;
using Tavrik.Game.Tests.Player;

namespace Tavrik.Game.Tests.Content;

/// <summary>An authored level run by the game: its waves come out one at a time and open the way on.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class LevelPlayTests : IDisposable
{
    private readonly MemoryLogSink _log = new();
    private readonly World _world;
    private readonly HeadlessHost _host;

    /// <summary>
    /// The resets come before the world is built, so values left by an earlier test cannot reach
    /// its components. Component errors are rethrown so that they fail the test, not just end up in
    /// the log.
    /// </summary>
    public LevelPlayTests()
    {
        ClassValues.Reset();
        HeroFixture.ResetClassValues();
        EnemyActions.ResetForTests();
        _world = new World(new WorldOptions { RethrowComponentErrors = true, Log = new Log(_log) });
        GameSetup.Install(_world);
        _host = new HeadlessHost(_world);
    }

    public static TheoryData<int> Themes => [.. Enumerable.Range(0, LevelNumbering.ThemeCount)];

    [Theory]
    [MemberData(nameof(Themes))]
    public void EveryThemeSceneHoldsEveryLevelAndHeroAndStartsItsFirstLevelCleanly(int theme)
    {
        Start(LevelNumbering.LevelNumber(theme, 1));

        var manager = LevelManager.instance!;
        Assert.Equal(LevelNumbering.LevelCount, manager.levelsList.Count);
        Assert.All(manager.levelsList, Assert.NotNull);
        // Null slots are not counted, so a hero that is missing from the list makes the number
        // fall short.
        Assert.Equal(ContentCatalog.Heroes.Count, PlayerSpawnPoint.instance!.playersList.Count(p => p is not null));
        Assert.NotNull(PlayerSpawnPoint.instance.playerInstance);
        Assert.NotNull(manager.currentLevelEnemyWaveSystem);
        var endWall = manager.levelIns!.Transform.FindDeep("EndWall")!.Position.X;
        var follow = _world.FindObjectOfType<CameraFollow>()!;
        // The stage runs toward smaller X, so MaxRight is the lower camera limit. It must stop at
        // least 1 unit before the end wall and must not pass MinLeft: with the wall at -60 it may
        // be no lower than -59.
        Assert.InRange(follow.MaxRight, endWall + 1f, follow.MinLeft);

        // The hero and every demon are edged by their own rim light of the theme.
        var rims = _world.FindObjectOfType<SceneEnvironment>()!.RimLights;
        Assert.All(rims, r => Assert.True(r.A > 0, "a theme lights both rims"));
        Assert.All(Shapes(PlayerSpawnPoint.instance.playerInstance), s => Assert.Equal(UnitRim.Hero, s.RimLight));
        Assert.All(manager.currentLevelEnemyWaveSystem!.EnemyWaves.SelectMany(w => w.EnemyList).SelectMany(Shapes), s => Assert.Equal(UnitRim.Demon, s.RimLight));
        Assert.DoesNotContain(_log.Entries, e => e.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(30)]
    [InlineData(55)]
    public void TheFirstWaveComesOutAndClearingItOpensItsAreaBox(int levelNumber)
    {
        Start(levelNumber);
        var system = LevelManager.instance!.currentLevelEnemyWaveSystem!;
        var (first, second) = (system.EnemyWaves[0], system.EnemyWaves[1]);
        // Demons join the static enemy list only as the level runs, so the checks wait until the
        // whole wave is there.
        _host.StepUntil(() => EnemyManager.enemyList.Count == first.EnemyList.Count, 10, "the first wave registering");

        Assert.All(first.EnemyList, e => Assert.True(e.ActiveInHierarchy));
        Assert.All(second.EnemyList, e => Assert.False(e.ActiveInHierarchy));
        Assert.True(first.AreaCollider!.GameObject.ActiveInHierarchy && !first.AreaCollider.IsTrigger, "the zone is closed while its wave runs");

        // Walks over a copy, because a wave's list can lose demons as they fall, and changing a
        // list during foreach throws.
        foreach (var demon in first.EnemyList.ToList())
        {
            var health = demon.GetComponent<HealthSystem>()!;
            health.SubstractHealth(health.MaxHp);
        }

        _host.RunFrames(1);
        // The index is zero-based, so 1 means the second wave is now current.
        Assert.Equal(1, system.currentWave);
        Assert.True(first.AreaCollider.IsTrigger, "a cleared zone's box lets the hero walk on into the next");
        Assert.NotNull(first.AreaCollider.GetComponent<AreaColliderTrigger>());
        // Clearing the first wave only opens the way; the second one stays inactive at this point.
        Assert.All(second.EnemyList, e => Assert.False(e.ActiveInHierarchy));
    }

    [Fact]
    public void InALevelTheHeroIsHealedByAPickupBreaksAPropAndAKnockedDemonFallsIntoThePit()
    {
        Start(9);
        var hero = PlayerSpawnPoint.instance!.playerInstance!;
        var health = hero.GetComponent<HealthSystem>()!;
        var pickups = new List<HealthPickup>();
        _world.FindObjectsOfType(pickups);
        Assert.All(pickups, p => Assert.Contains(hero, p.Players));

        // The hero is hurt first, so that a pickup has health to give back and the gain can be
        // seen.
        health.SubstractHealth(50f);
        var hurt = health.CurrentHp;
        hero.Transform.Position = pickups[0].Transform.Position;
        _host.RunFrames(2);
        Assert.True(health.CurrentHp > hurt && pickups[0].IsDestroyed, "walking over a pickup heals");

        var crate = _world.FindObjectOfType<BreakableObject>()!;
        Assert.Equal(Layers.DestroyableObject, crate.GameObject.Layer);
        crate.Hit(new DamageObject(1, hero));
        _host.RunFrames(1);
        Assert.True(crate.IsDestroyed && _world.Find(crate.GameObject.Name + " pieces") is not null, "a hit breaks a prop into pieces");

        var system = LevelManager.instance!.currentLevelEnemyWaveSystem!;
        var demon = system.EnemyWaves[0].EnemyList[0];
        // A demon whose wave has not come out may still be inactive, so it is woken before being
        // dropped from just above the pit.
        demon.SetActive(true);
        demon.Transform.Position = _world.FindObjectOfType<KillBox>()!.Transform.Position + new System.Numerics.Vector3(0f, 0.5f, 0f);
        _host.StepUntil(() => demon.IsDestroyed, 10, "the demon to fall into the pit");
        // One more frame lets the wave system drop the destroyed demon from its list.
        _host.RunFrames(1);
        Assert.DoesNotContain(demon, system.EnemyWaves[0].EnemyList);
        Assert.Same(hero, PlayerSpawnPoint.instance.playerInstance);
    }

    public void Dispose()
    {
        ClassValues.Reset();
        HeroFixture.ResetClassValues();
        EnemyActions.ResetForTests();
    }

    /// <summary>
    /// Inactive children are included because demons of later waves are still switched off. The
    /// list must not be empty, or the callers' checks over all shapes would pass without testing
    /// anything.
    /// </summary>
    private static List<ShapeRenderer> Shapes(GameObject unit)
    {
        var shapes = new List<ShapeRenderer>();
        unit.GetComponentsInChildren(shapes, includeInactive: true);

        // The shadow lies on the ground, unlit by the unit's rim.
        shapes.RemoveAll(s => s.GetComponent<SimpleBlobShadow>() is not null);
        Assert.NotEmpty(shapes);
        return shapes;
    }

    private void Start(int levelNumber)
    {
        LevelSelection.currentLevelNumber = levelNumber;
        // Levels count from 1 and themes from 0. Subtracting 1 first keeps a theme's last level in
        // that theme, since the division rounds down. Both statics must be set before the scene
        // loads.
        ThemeManager.currentThemeNumber = (levelNumber - 1) / LevelNumbering.LevelsPerTheme;
        _world.Scenes.LoadScene(LevelNumbering.SceneOf(levelNumber));
        _host.RunFrames(2);
    }
}
