/*
 * Enters theme scenes through GameFixture and compares what stands in them with the scenery data
 * they were built from: ambient sounds, clouds and schools of fish. One test reads only the
 * catalog, to keep the data itself from going bare. The last one opens the level-complete panel
 * and then lets game time run on, to show that the ambient sound stays silent.
 */
using Tavrik.Content.Audio;
using Tavrik.Content.Catalog;
using Tavrik.Engine.Audio;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Game.Ambient;
using Tavrik.Game.Progress;
using Tavrik.Game.Tests.Fixtures;
using Tavrik.Game.UI;

namespace Tavrik.Game.Tests.Content;

/// <summary>Every theme scene as a level starts in it: its ambient sound, its clouds and the fish in its water.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class LivingSceneLintTests
{
    public static TheoryData<int> Themes => [.. Enumerable.Range(0, LevelNumbering.ThemeCount)];

    [Theory]
    [MemberData(nameof(Themes))]
    public void EveryThemeSceneHasItsSoundsItsCloudsAndItsFish(int themeIndex)
    {
        var game = new GameFixture();
        var scenery = ContentCatalog.Themes[themeIndex].Scenery;
        game.EnterTheme(themeIndex);

        var themeSound = game.Find(ThemeSound.ObjectName).GetComponent<ThemeSound>()!;
        Assert.Equal(SoundNames.Laugh + "_1", themeSound.laughSound!.GetComponent<AudioSource>()!.Clip!.Name);
        Assert.Equal(SoundNames.Birds + "_1", themeSound.birdsSound!.GetComponent<AudioSource>()!.Clip!.Name);
        Assert.True(themeSound.laughSound.GetComponent<AudioSource>()!.Loop);

        var clouds = All<MovingClouds>(game.World);
        // An indoor theme must have no clouds even if its data lists some; otherwise an absent
        // list counts as 0.
        Assert.Equal(scenery.Indoor ? 0 : scenery.Clouds?.Count ?? 0, clouds.Count);
        // Clouds drift toward smaller X, from originalPos to moveToPos, and each must start
        // strictly between the two and above a height of 8.
        Assert.All(clouds, c => Assert.True(c.moveToPos < c.Transform.Position.X && c.Transform.Position.X < c.originalPos && c.Transform.Position.Y > 8f));

        var schools = All<FishesInGame>(game.World);
        Assert.Equal(scenery.Fish is { Count: > 0 }, schools.Count > 0);
        foreach (var school in schools)
        {
            // The school hangs under its water, and the two trigger tags are looked for among the
            // water's direct children.
            var water = school.Transform.Parent!;
            var tags = water.Children.Select(c => c.GameObject.Tag).ToList();
            Assert.Contains(FishAnimations.LeftTriggerTag, tags);
            Assert.Contains(FishAnimations.RightTriggerTag, tags);
            // A school needs at least as many fish as FishToWake asks for.
            Assert.True(school.Transform.Children.Count >= FishesInGame.FishToWake);
            Assert.All(school.Transform.Children, f => Assert.True(
                f.GameObject.GetComponent<FishAnimations>() is { swimArea: not null } && f.GameObject.GetComponent<SphereCollider>() is { IsTrigger: true }
                && f.GameObject.GetComponent<Rigidbody>() is { IsKinematic: true }));
        }

        // Warnings and errors fail the test, except messages that start with "audio:".
        Assert.DoesNotContain(game.Log.Entries, e => e.Level != Tavrik.Engine.Platform.LogLevel.Info && !e.Message.StartsWith("audio:", StringComparison.Ordinal));
    }

    [Fact]
    public void EveryOpenSkyHasCloudsAndAtLeastThreeWorldsHaveFishInTheirWater()
    {
        Assert.All(ContentCatalog.Themes.Where(t => !t.Scenery.Indoor), t => Assert.True(t.Scenery.Clouds is { Count: > 0 }, $"{t.Name} has no clouds"));
        Assert.True(ContentCatalog.Themes.Count(t => t.Scenery.Fish is { Count: > 0 }) >= 3);
    }

    [Fact]
    public void TheLevelCompletePanelSilencesTheThemeSound()
    {
        var game = new GameFixture();
        game.EnterTheme(0);
        // Both references are taken before the panel opens, because afterwards the object can no
        // longer be found by name.
        var themeSound = game.Find(ThemeSound.ObjectName).GetComponent<ThemeSound>()!;
        var laugh = themeSound.laughSound!.GetComponent<AudioSource>()!;
        game.RunSeconds(2f);
        Assert.True(laugh.IsPlaying);

        UIManager.instance!.ShowMenu(UIManager.LevelCompleteName);
        game.Host.RunFrames(1);

        Assert.Null(game.World.Find(ThemeSound.ObjectName));
        Assert.False(laugh.IsPlaying);
        // A long run, so that a sound started later by a timer would also be noticed.
        game.RunSeconds(80f);
        Assert.False(laugh.IsPlaying || themeSound.birdsSound!.GetComponent<AudioSource>()!.IsPlaying);
    }

    private static List<T> All<T>(World world)
        where T : class
    {
        var found = new List<T>();
        // Inactive objects count too, so parts that are switched off at the start are still
        // checked.
        world.FindObjectsOfType(found, includeInactive: true);
        return found;
    }
}
