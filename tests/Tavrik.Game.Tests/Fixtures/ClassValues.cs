using Tavrik.Game.Flow;
using Tavrik.Game.Menus;
using Tavrik.Game.Progress;

namespace Tavrik.Game.Tests.Fixtures;

/// <summary>Puts the game's class-level values back to how a fresh program starts.</summary>
public static class ClassValues
{
    public static void Reset()
    {
        MenuManager.instance = null;
        LevelSelection.instance = null;
        LevelSelection.currentLevelNumber = 0;
        LevelSelection.levelNum = 0;
        LevelManager.instance = null;
        ThemeManager.instance = null;
        ThemeManager.currentThemeNumber = 0;
        CharacterSelectionPage.instance = null;
        CharacterSelectionPage.selectedCharNum = 0;
        ShareApp._instance = null;
        LoadGameScript.levelName = "";
        GameEnums.currentLevelNumber = 1;
        Tavrik.Game.Input.InputManager.ResetClassValues();
    }
}
