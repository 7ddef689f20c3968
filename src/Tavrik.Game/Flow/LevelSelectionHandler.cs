/*
 * Marks level icons as locked or open and leaves for another scene. The lock marks come from
 * levelCount and TotalLevelNo on this component, not from the theme counters LevelSelection uses.
 * Icon clicks and Back pass the target scene's name through LoadGameScript.levelName and open the
 * loading scene, which does the actual load.
 */
using System.Globalization;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Menus;
using Tavrik.Game.Progress;

namespace Tavrik.Game.Flow;

/// <summary>The level-icon page: a row of level icons with lock marks from its own settings, left through the loading scene.</summary>
public sealed class LevelSelectionHandler : Component
{
    public const string CarSelectionScene = "0_CarSelection";

    public static LevelSelectionHandler? Instance;

    public GameObject? backBtn;

    public GameObject? unlockAllLevelsBtn;

    public GameObject?[] levelsObj = [];

    public GameObject?[] LockImages = [];

    public GameObject?[] LockImages2 = [];

    public int levelCount;

    public int TotalLevelNo;

    public UiText? totalCoinsText;

    public GameObject? loadingPage;

    public RectTransform? content;

    protected override void Awake()
    {
        Instance = this;
        // Later changes to levelCount show only after LevelLockCheck is called again.
        LevelLockCheck();
        if (totalCoinsText is not null)
        {
            totalCoinsText.Text = GameEnums.TotalCoins.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void Start()
    {
        if (content is not null)
        {
            // Only the vertical scroll position is reset; X is kept.
            content.AnchoredPosition = content.AnchoredPosition with { Y = 0f };
        }
    }

    public void LevelLockCheck()
    {
        for (var i = 0; i < TotalLevelNo; i++)
        {
            // levelCount is the number of open icons: with 3 of 5, indexes 0 to 2 are open, 3 and
            // 4 locked.
            var locked = i >= levelCount;
            At(LockImages, i)?.SetActive(locked);
            At(LockImages2, i)?.SetActive(locked);
        }
    }

    /// <summary>
    /// Does not check the lock itself: any number passed in is stored and the scene change follows.
    /// </summary>
    public void LevelIconClicked(int lvlNum)
    {
        GameEnums.currentLevelNumber = lvlNum;
        LoadThroughLoadingScene(CarSelectionScene);
    }

    public void BackBtnClicked() => LoadThroughLoadingScene(MenuScenes.MenuSceneName);

    public void LoadCarSelection() => World.Scenes.LoadScene(CarSelectionScene);

    public void ShowLoadingPage() => loadingPage?.SetActive(true);

    private void LoadThroughLoadingScene(string sceneName)
    {
        // The name must be in place before the loading scene reads it.
        LoadGameScript.levelName = sceneName;
        World.Scenes.LoadScene(MenuScenes.LoadingSceneName);
    }

    /// <summary>
    /// The image arrays may be shorter than TotalLevelNo; an index past the end gives null and the
    /// caller skips it.
    /// </summary>
    private static GameObject? At(GameObject?[] list, int index) => index < list.Length ? list[index] : null;
}
