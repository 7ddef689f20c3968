/*
 * Follows the menu's audio source from the first page into a level and back. StartLevel gives a
 * running level with the music checked beforehand, and the theory then takes one of several roads
 * back and checks the scene, the page and the music. PauseHome and LoseAndRestart are the steps
 * those roads share. MenuMusic looks the source up afresh at each use, so one check works before
 * and after a scene change.
 */
using Tavrik.Engine.Audio;
using Tavrik.Engine.Core;
using Tavrik.Engine.Storage;
using Tavrik.Game.Combat;
using Tavrik.Game.Contracts;
using Tavrik.Game.Flow;
using Tavrik.Game.Input;
using Tavrik.Game.Menus;
using Tavrik.Game.Player;
using Tavrik.Game.Tests.Fixtures;
using Tavrik.Game.UI;

namespace Tavrik.Game.Tests.Menus;

/// <summary>The menu music is heard on every menu page a level leads back to, and never in a level.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class MenuMusicTests
{
    /// <summary>
    /// The level matters as well as the road: the next button after level 5 is expected to open the
    /// hero page.
    /// </summary>
    public static TheoryData<string, int, string> WaysBack => new()
    {
        // the road back, the level played, the page it opens
        { "pause home", 2, "MainMenuPage" },
        { "complete home", 2, "MainMenuPage" },
        { "complete retry", 2, "LevelPage" },
        { "complete next", 5, "HeroPage" },
        { "game over, restart, pause home", 3, "MainMenuPage" },
    };

    [Theory]
    [MemberData(nameof(WaysBack))]
    public void The_menu_music_plays_on_the_page_a_level_leads_back_to(string road, int level, string page)
    {
        var game = StartLevel(level);
        Assert.False(MenuMusic.IsPlaying, "the menu music stops in the level");

        switch (road)
        {
            case "pause home":
                PauseHome(game);
                break;
            case "complete home":
            case "complete retry":
            case "complete next":
                // Showing the completion panel directly takes the place of winning the fight, and
                // the buttons then work from there.
                MenuManager.instance!.lc!.GameObject.SetActive(true);
                game.Click(road == "complete home" ? "HomeBtn" : road == "complete retry" ? "RetryBtn" : "NextBtn");
                break;
            // Takes the game-over road, the one row not named above. The restarted level must be
            // silent before the pause page leads home.
            default:
                LoseAndRestart(game);
                Assert.False(MenuMusic.IsPlaying, "the restarted level is silent");
                PauseHome(game);
                break;
        }

        // The click only starts the way back, so two frames pass before the scene and page are
        // read.
        game.Host.RunFrames(2);
        Assert.Equal(0, game.World.Scenes.ActiveScene.BuildIndex);
        Assert.NotNull(game.World.Find(page));
        Assert.True(MenuMusic.IsPlaying, $"the menu music plays after {road}");
    }

    [Fact]
    public void Leaving_the_menu_for_a_level_again_stops_the_music()
    {
        var game = StartLevel(2);
        PauseHome(game);
        game.Host.RunFrames(2);
        Assert.True(MenuMusic.IsPlaying);

        // The music has started again by now, so this shows that a second launch stops it too and
        // not just the first.
        DirectLaunch.Start(game.World, 3, 0);
        game.Host.StepUntil(() => game.World.Find("PauseBtn") is not null, 120, "level 3 to start");
        Assert.False(MenuMusic.IsPlaying);
    }

    /// <summary>
    /// Starts a game and goes straight into the given level, skipping the menu pages. The music is
    /// asserted first, so that silence later proves that it stopped and not that it never played.
    /// </summary>
    private static GameFixture StartLevel(int level)
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("firstTimeuser", 1);
        var game = new GameFixture(store);
        Assert.True(MenuMusic.IsPlaying, "the menu music plays on the first page");
        DirectLaunch.Start(game.World, level, 0);
        // The pause button is the sign that the level is up. The wait is bounded by 120, so a
        // level that fails to start ends the test instead of hanging it.
        game.Host.StepUntil(() => game.World.Find("PauseBtn") is not null, 120, $"level {level} to show its pause button");
        return game;
    }

    private static void PauseHome(GameFixture game)
    {
        game.Click("PauseBtn");
        game.Click("HomeBtn");
    }

    /// <summary>The hero falls, the game-over screen comes, and a press restarts the level.</summary>
    private static void LoseAndRestart(GameFixture game)
    {
        // Kept so that the wait at the end can tell the new hero from this one.
        var fallen = PlayerCombat.instance!;
        fallen.GetComponent<HealthSystem>()!.SubstractHealth(10_000f);
        var screen = game.World.FindObjectOfType<GameOverScrn>(includeInactive: true)!;
        game.Host.StepUntil(() => screen.GameObject.ActiveSelf, 10 * 60, "the game-over screen");
        Assert.False(MenuMusic.IsPlaying);
        // The punch goes straight into the input manager, so no key binding is involved.
        game.World.FindObjectOfType<InputManager>()!.OnTouchScreenInputEvent(InputActions.Punch, BUTTONSTATE.PRESS);
        // Being alive is not enough: the hero must also be another object than the fallen one, and
        // the pause button must be back, before PauseHome can click it.
        game.Host.StepUntil(() => PlayerCombat.instance.IsAlive() && PlayerCombat.instance != fallen && game.World.Find("PauseBtn") is not null, 10 * 60, "the restarted level");
    }

    private static AudioSource MenuMusic => MenuManager.instance!.uiParent!.GetComponent<AudioSource>()!;
}
