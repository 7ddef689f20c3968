/*
 * Turns a theme's progress counter into the look of one level button, and a click into the choice
 * of the level to run. LevelSelection calls StateFor and ShowState whenever it refreshes its page.
 * A click only records the level and its scene and opens the story page; the theme scene is loaded
 * later by LevelSelection.LoadLevelNow.
 */
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Menus;
using Tavrik.Game.Progress;

namespace Tavrik.Game.Flow;

/// <summary>A level's button group on the level page: marks, play and replay, and the launch values.</summary>
public sealed class LevelButton : Component
{
    public const int StoryDialogPage = 9;

    public GameObject? lockImg;

    public GameObject? tavrikImg;

    public GameObject? playedLevelImg;

    public GameObject? playBtn;

    public GameObject? replayBtn;

    public GameObject? lockedBtn;

    /// <summary>Position 1 to 5 of the level within its theme.</summary>
    public int levelNum;

    /// <summary>
    /// The counter is the 1-based position of the level to play next, while index starts at 0. With
    /// counter 3, indexes 0 and 1 are Completed, 2 is Current, 3 and 4 are Locked. Counter 0 locks
    /// all five, and 6 completes all five.
    /// </summary>
    public static LevelButtonState StateFor(int index, int counter) =>
        index < counter - 1 ? LevelButtonState.Completed : index == counter - 1 ? LevelButtonState.Current : LevelButtonState.Locked;

    protected override void Start()
    {
        Connect(playBtn);
        Connect(replayBtn);
    }

    /// <summary>
    /// Each state owns one pair of objects and every pair is set on each call, so nothing stays lit
    /// from an earlier state.
    /// </summary>
    public void ShowState(LevelButtonState state)
    {
        playedLevelImg?.SetActive(state == LevelButtonState.Completed);
        replayBtn?.SetActive(state == LevelButtonState.Completed);
        tavrikImg?.SetActive(state == LevelButtonState.Current);
        playBtn?.SetActive(state == LevelButtonState.Current);
        lockImg?.SetActive(state == LevelButtonState.Locked);
        lockedBtn?.SetActive(state == LevelButtonState.Locked);
    }

    /// <summary>
    /// Play and replay both end here. The level number has to be stored first, because the scene
    /// lookup and the range check below read it back.
    /// </summary>
    public void PlayBtnClicked()
    {
        LevelSelection.currentLevelNumber = LevelNumbering.LevelNumber(ThemeManager.currentThemeNumber, levelNum);
        LevelSelection.levelNum = levelNum;
        if (LevelSelection.instance.IsAlive())
        {
            LevelSelection.instance.sceneToLoad = LevelNumbering.SceneOf(LevelSelection.currentLevelNumber);
        }

        // Outside this range the choice stays recorded but the page does not change.
        if (LevelSelection.currentLevelNumber is >= -3 and <= LevelNumbering.LevelCount && MenuManager.instance.IsAlive())
        {
            MenuManager.instance.EnablePages(StoryDialogPage);
        }
    }

    public void LoadLevel() => World.Scenes.LoadScene(0);

    /// <summary>
    /// A missing button, or one without a UiButton, is left unconnected.
    /// </summary>
    private void Connect(GameObject? button)
    {
        var ui = button?.GetComponent<UiButton>();
        if (ui is not null)
        {
            ui.OnClick += PlayBtnClicked;
        }
    }
}
