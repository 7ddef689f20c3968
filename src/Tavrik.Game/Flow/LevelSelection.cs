/*
 * Shows the level buttons of the current theme and starts the load of the chosen level. Each time
 * the page is enabled it shows one theme's group, animates its buttons in and marks them from the
 * stored counters. LevelButton then fills in the level number and sceneToLoad, which LoadLevelNow
 * uses. The pause page's Retry goes through LoadLevelNow too, so sceneToLoad must keep its value
 * after the launch.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Menus;
using Tavrik.Game.Progress;

using Tavrik.Game.Services;

namespace Tavrik.Game.Flow;

/// <summary>The level page: the chosen theme's five levels as completed, current or locked, and the launch.</summary>
public sealed class LevelSelection : Component
{
    public const int LoadingPage = MenuManager.LoadingPage;
    public const int ThemePage = 1;
    public const float PopInSeconds = 0.25f;
    public const float PopInStagger = 0.1f;

    public static LevelSelection? instance;

    /// <summary>
    /// Stored in RunChoice, so the value does not depend on an instance of this page.
    /// </summary>
    public static int currentLevelNumber
    {
        get => RunChoice.LevelNumber;
        set => RunChoice.LevelNumber = value;
    }

    public static int levelNum
    {
        get => RunChoice.Level;
        set => RunChoice.Level = value;
    }

    public List<Levels> myLevelsList = [];

    /// <summary>
    /// Working reference of CheckLevelsUnlock: it ends up as the last button visited, or null if
    /// that one has no LevelButton.
    /// </summary>
    public LevelButton? levelButton;

    /// <summary>
    /// Written by LevelButton.PlayBtnClicked; LoadLevelNow loads whatever was set last.
    /// </summary>
    public int sceneToLoad;

    public UiText? themeNameText;

    public ThemeManager? themeManager;

    protected override void Awake() => instance = this;

    protected override void OnEnable()
    {
        EnableCurrentThemeLevels();
        if (AdManager.instance.IsAlive())
        {
            AdManager.instance.ShowInterstitial();
        }
    }

    public void EnableCurrentThemeLevels()
    {
        var theme = ThemeManager.currentThemeNumber;
        if (themeNameText is not null && themeManager?.themeNameText is not null)
        {
            themeNameText.Text = themeManager.themeNameText.Text;
        }

        // Hiding every group before the range check means a theme without levels leaves none
        // shown, instead of the previous theme's.
        foreach (var levels in myLevelsList)
        {
            levels.levelsListParent?.SetActive(false);
        }

        if (theme < 0 || theme >= myLevelsList.Count)
        {
            Log.Error($"level page has no levels for theme {theme}");
            return;
        }

        myLevelsList[theme].levelsListParent?.SetActive(true);
        var tweens = Tweener.Of(World);
        var buttons = myLevelsList[theme].levelsList;
        for (var i = 0; i < buttons.Count; i++)
        {
            // Starting from zero replays the pop-in on each showing. Button i waits i * 0.1 s, so
            // the fifth starts at 0.4 s and is done at 0.65 s.
            buttons[i].Transform.LocalScale = Vector3.Zero;
            tweens.Scale(buttons[i].Transform, Vector3.One, PopInSeconds).SetDelay(i * PopInStagger).SetEase(Ease.Spring);
        }

        CheckLevelsUnlock(theme);
        MenuManager.SetMenuMusic(true);
    }

    /// <summary>
    /// The number must be a valid index into myLevelsList, which EnableCurrentThemeLevels checks
    /// before calling. The clamp below covers only the counter lookup.
    /// </summary>
    public void CheckLevelsUnlock(int currentThemeNumber)
    {
        var counters = new int[GameEnums.ThemeCount];
        for (var t = 0; t < counters.Length; t++)
        {
            counters[t] = GameEnums.GetThemeLevels(t);
        }

        var c = counters[Math.Clamp(currentThemeNumber, 0, counters.Length - 1)];
        var buttons = myLevelsList[currentThemeNumber].levelsList;
        // Buttons past LevelsPerTheme keep the look they had.
        for (var i = 0; i < buttons.Count && i < LevelNumbering.LevelsPerTheme; i++)
        {
            levelButton = buttons[i].GetComponent<LevelButton>();
            levelButton?.ShowState(LevelButton.StateFor(i, c));
        }
    }

    public void BackBtn()
    {
        if (MenuManager.instance.IsAlive())
        {
            MenuManager.instance.EnablePages(ThemePage);
        }
    }

    /// <summary>
    /// A counter equal to LevelsPerTheme makes the last level Current and the earlier ones
    /// Completed, so none is Locked. The buttons are redrawn only by the next CheckLevelsUnlock.
    /// </summary>
    public void UnlockAllLevels()
    {
        for (var t = 0; t < GameEnums.ThemeCount; t++)
        {
            GameEnums.SetThemeLevels(t, LevelNumbering.LevelsPerTheme);
        }
    }

    /// <summary>Leaves the menu for the theme scene of the chosen level.</summary>
    public void LoadLevelNow()
    {
        // The load starts with or without a live menu; only the loading page and its progress
        // depend on one.
        MenuManager.SetMenuMusic(false);
        var menu = MenuManager.instance;
        if (menu.IsAlive())
        {
            menu.EnablePages(LoadingPage);
        }

        // A background load lets the loading page count up instead of freezing on one frame.
        var load = World.Scenes.LoadSceneAsync(sceneToLoad);
        if (menu.IsAlive())
        {
            menu.ShowLoadProgress(load);
            menu.totalCoinsandDiamondsBtns?.SetActive(false);
        }
    }
}
