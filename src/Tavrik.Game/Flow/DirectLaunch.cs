using Tavrik.Engine.Core;
using Tavrik.Game.Menus;
using Tavrik.Game.Progress;

namespace Tavrik.Game.Flow;

/// <summary>Starts a level with a hero straight from the command line, along the same road the menus take.</summary>
public static class DirectLaunch
{
    public static bool Start(World world, int levelNumber, int heroIndex)
    {
        if (levelNumber is < 1 or > LevelNumbering.LevelCount)
        {
            world.Log.Error($"no level {levelNumber}: levels run from 1 to {LevelNumbering.LevelCount}");
            return false;
        }

        var menu = MenuManager.instance;
        if (!menu.IsAlive())
        {
            world.Log.Error("cannot start a level before the menu scene exists");
            return false;
        }

        ThemeManager.currentThemeNumber = (levelNumber - 1) / LevelNumbering.LevelsPerTheme;
        LevelSelection.levelNum = ((levelNumber - 1) % LevelNumbering.LevelsPerTheme) + 1;
        LevelSelection.currentLevelNumber = levelNumber;
        CharacterSelectionPage.selectedCharNum = heroIndex;

        // Opening the level page once gives the launch (and a later Retry) its page, as a player would.
        menu.EnablePages(MenuManager.LevelPage);
        var page = LevelSelection.instance;
        if (!page.IsAlive())
        {
            world.Log.Error("the level page is missing");
            return false;
        }

        page.sceneToLoad = LevelNumbering.SceneOf(levelNumber);
        page.LoadLevelNow();
        world.Log.Info($"starting level {levelNumber} with hero {heroIndex}");
        return true;
    }
}
