/*
 * Clears the state that outlives a single world: singleton references, the chosen level and theme,
 * and counters held in static members. Reset writes the plain values itself and calls the reset
 * methods of the types that look after their own. A new static value elsewhere in the game keeps
 * its old content in the next world unless it is added here.
 */
using Tavrik.Game.Audio;
using Tavrik.Game.Combat;
using Tavrik.Game.Enemies;
using Tavrik.Game.Input;
using Tavrik.Game.Level;
using Tavrik.Game.Menus;
using Tavrik.Game.Player;
using Tavrik.Game.Progress;
using Tavrik.Game.Services;
using Tavrik.Game.UI;

namespace Tavrik.Game.Flow;

/// <summary>Puts the game's class-level values back to how a fresh program starts, so a second world in one process starts alike.</summary>
public static class GameStatics
{
    public static void Reset()
    {
        MenuManager.instance = null;
        LevelSelection.instance = null;
        // This and levelNum are properties over RunChoice, so the two lines clear the shared run
        // choice and not fields of the page.
        LevelSelection.currentLevelNumber = 0;
        LevelSelection.levelNum = 0;
        LevelManager.instance = null;
        LevelComplete.instance = null;
        ThemeManager.instance = null;
        ThemeManager.currentThemeNumber = 0;
        CharacterSelectionPage.instance = null;
        CharacterSelectionPage.selectedCharNum = 0;
        ShareApp._instance = null;
        AdManager.instance = null;
        AdManager.myRewardType = AdManager.RewardType.Coins;
        Popup_TweenUI._instance = null;
        LoadGameScript.levelName = "";
        // Separate from LevelSelection.currentLevelNumber: the level-icon page writes this one,
        // and it starts at 1 where the other starts at 0.
        GameEnums.currentLevelNumber = 1;
        GlobalAudioPlayer.audioPlayer = null;
        UIManager.ResetForTests();
        GlobalGameSettings.ResetForTests();
        HealthSystem.ResetForTests();
        InputManager.ResetClassValues();
        PlayerCombat.ResetForTests();
        ScalePlayer.ResetForTests();
        PlayerSpawnPoint.ResetForTests();
        EnemyManager.ResetForTests();
        EnemyActions.ResetForTests();
        FirebaseInit.instance = null;
        LocalNotificationsManager.created = false;
        LocalNotificationsManager.instance = null;
    }
}
