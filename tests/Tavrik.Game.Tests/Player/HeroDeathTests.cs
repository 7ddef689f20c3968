/*
 * Follows the hero's death on screen, from the fatal hit through the fade and its caption to the
 * game-over screen. The hero is built by hand in an entered theme, then killed with one hit, and a
 * local function turns the state of the fader and the game-over object into a short text after
 * each stretch of time. The list of texts is compared as a whole, so the order of the stages
 * counts too.
 */
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Combat;
using Tavrik.Game.Flow;
using Tavrik.Game.Menus;
using Tavrik.Game.Player;
using Tavrik.Game.Tests.Fixtures;
using Tavrik.Game.UI;

namespace Tavrik.Game.Tests.Player;

[Collection(StaticStateCollection.Name)]
public sealed class HeroDeathTests
{
    [Fact]
    public void The_fallen_hero_fades_the_picture_to_level_failed_and_the_game_over_screen_fades_in()
    {
        var game = new GameFixture();
        game.EnterTheme(0);
        var health = SpawnHero(game);
        var screens = UIManager.instance!;
        var fader = screens.UI_fader!;
        // Found with inactive objects included, since the screen is still switched off here.
        var gameOver = game.World.FindObjectOfType<GameOverScrn>(includeInactive: true)!.GameObject;
        var touch = screens.UIMenus.Single(s => s.UI_Name == UIManager.TouchScreenControlsName).UI_Object!;
        game.RunSeconds(1f);

        health.SubstractHealth(500f);
        var view = new List<string>();
        // These are steps between looks, not times since the fall; they add up, so the second look
        // comes at 1.9 + 0.2 = 2.1 s.
        foreach (var seconds in new[] { 1.9f, 0.2f, 0.65f, 0.5f, 0.4f, 0.6f })
        {
            game.RunSeconds(seconds);
            view.Add(View());
        }

        // At 1.9, 2.1, 2.75, 3.25, 3.65 and 4.25 s after the fall.
        Assert.Equal(["clear", "dark LEVEL FAILED", "dark LEVEL FAILED", "dark LEVEL FAILED", "dark game over", "clear game over"], view);
        Assert.False(touch.ActiveSelf);
        Assert.True(game.World.FindObjectOfType<LevelFail>()!.GameObject.ActiveSelf);
        Assert.False(MenuManager.instance!.hud!.ActiveSelf);

        string View()
        {
            var image = fader.img!;
            // An alpha up to 0.05 counts as clear, so the faint rest of a fade does not matter.
            var picture = image.Enabled && image.Alpha > 0.05f ? "dark" : "clear";
            var caption = fader.lcText!.ActiveSelf ? " " + fader.lcText.GetComponent<UiText>()!.Text : "";
            return picture + caption + (gameOver.ActiveSelf ? " game over" : "");
        }
    }

    private static HealthSystem SpawnHero(GameFixture game)
    {
        using (game.World.BeginBuild())
        {
            var hero = game.World.CreateObject("Hero");
            hero.Tag = Tags.Player;
            hero.AddComponent<UnitState>();
            var health = hero.AddComponent<HealthSystem>();
            health.CurrentHp = health.MaxHp;
            hero.AddComponent<PlayerCombat>();
            return health;
        }
    }
}
