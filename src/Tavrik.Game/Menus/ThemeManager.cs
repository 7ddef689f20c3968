/*
 * Drives a page that browses themes by one zero-based index, themeCount, which also indexes the
 * names, pictures, unlock buttons and the stored unlock flags. Enabling the page picks the
 * starting theme; the arrow methods then move the index, redraw, and refresh the lock state.
 * CheckThemeUnlock has the last word on what is locked, so it runs after every change of index or
 * flags. Choosing a theme writes RunChoice.Theme and moves the menu on to the level page.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Progress;

namespace Tavrik.Game.Menus;

/// <summary>The theme page: browse the worlds one at a time, see locks, unlock early themes with coins, choose one.</summary>
public sealed class ThemeManager : Component
{
    public const int LevelPage = 5;
    public const float PopupSeconds = 0.25f;

    private static readonly Dictionary<int, int> CoinPrices = new() { [1] = 10000, [2] = 15000, [3] = 25000, [4] = 30000 };

    public static ThemeManager? instance;

    public static int currentThemeNumber
    {
        get => RunChoice.Theme;
        set => RunChoice.Theme = value;
    }

    public GameObject? nextBtn;

    public GameObject? prevBtn;

    public GameObject? playThemeBtn;

    public List<string> themeBgSprList = [];

    public UiImage? themeImg;

    public UiText? themeNameText;

    public List<string> themeNamesList = [];

    public int themeCount;

    public GameObject? themeLockedObj;

    public string themeUnlockString = "";

    public UiButton? themeImgBtn;

    public GameObject? popup;

    public List<GameObject?> unlockWithCoinsBtnsList = [];

    /// <summary>
    /// A theme missing from the table gets price 0, which UnlockThemeWithCoins reads as not for
    /// sale.
    /// </summary>
    public static int PriceOf(int themeNum) => CoinPrices.GetValueOrDefault(themeNum);

    protected override void Awake() => instance = this;

    protected override void OnEnable() => OnStart();

    public void OnStart()
    {
        DisableAllUnlockWithCoinsBtns();
        // Clamping keeps the index inside the names list: with 5 names a stored 7 becomes 4. With
        // no names the upper bound is held at 0, since Math.Clamp throws when the maximum is below
        // the minimum.
        themeCount = Math.Clamp(GameEnums.LatestThemeUnlocked, 0, Math.Max(0, themeNamesList.Count - 1));
        ShowTheme();
        nextBtn?.SetActive(themeCount < themeNamesList.Count - 1);
        prevBtn?.SetActive(themeCount > 0);
        CheckThemeUnlock();
    }

    public void NextBtn()
    {
        if (themeCount >= themeNamesList.Count - 1)
        {
            return;
        }

        prevBtn?.SetActive(true);
        themeCount++;
        ShowTheme();
        AnimatePopup();
        if (themeCount >= themeNamesList.Count - 1)
        {
            nextBtn?.SetActive(false);
        }

        ShowOnlyUnlockButtonOfCurrent();
    }

    public void PrevBtn()
    {
        if (themeCount <= 0)
        {
            return;
        }

        // Tested before the index drops, because only a move away from the last theme has to bring
        // the next arrow back. With 5 names, that is the step from 4 to 3.
        if (themeCount >= themeNamesList.Count - 1)
        {
            nextBtn?.SetActive(true);
        }

        themeCount--;
        ShowTheme();
        AnimatePopup();
        if (themeCount == 0)
        {
            prevBtn?.SetActive(false);
        }

        ShowOnlyUnlockButtonOfCurrent();
    }

    public void OnThemeClicked()
    {
        currentThemeNumber = themeCount;
        if (MenuManager.instance.IsAlive())
        {
            MenuManager.instance.EnablePages(LevelPage);
        }
    }

    public void UnlockThemeWithCoins(int themeNum)
    {
        var price = PriceOf(themeNum);
        if (price == 0 || GameEnums.TotalCoins < price)
        {
            return;
        }

        // The balance is compared, not spent: the player keeps the coins.
        GameEnums.UnlockTheme(themeNum);
        CheckThemeUnlock();
    }

    public void CheckThemeUnlock()
    {
        // Read afresh from the store on each call, so an unlock made a moment ago shows at once.
        themeUnlockString = GameEnums.ThemesUnlocked;
        var unlocked = FlagString.IsSet(themeUnlockString, themeCount);
        themeLockedObj?.SetActive(!unlocked);
        playThemeBtn?.SetActive(unlocked);
        if (themeImgBtn is not null)
        {
            themeImgBtn.Interactable = unlocked;
        }

        UnlockButtonOf(themeCount)?.SetActive(!unlocked);
    }

    public void DisableAllUnlockWithCoinsBtns()
    {
        foreach (var button in unlockWithCoinsBtnsList)
        {
            button?.SetActive(false);
        }
    }

    /// <summary>
    /// Clears the button of the theme just left, then lets CheckThemeUnlock hide the current one
    /// again if that theme is already unlocked.
    /// </summary>
    private void ShowOnlyUnlockButtonOfCurrent()
    {
        DisableAllUnlockWithCoinsBtns();
        UnlockButtonOf(themeCount)?.SetActive(true);
        CheckThemeUnlock();
    }

    /// <summary>
    /// An index without a button gives null, which callers skip with a null-conditional call.
    /// </summary>
    private GameObject? UnlockButtonOf(int theme) =>
        theme >= 0 && theme < unlockWithCoinsBtnsList.Count ? unlockWithCoinsBtnsList[theme] : null;

    private void ShowTheme()
    {
        if (themeImg is not null && themeCount < themeBgSprList.Count)
        {
            themeImg.Sprite = themeBgSprList[themeCount];
        }

        if (themeNameText is not null && themeCount < themeNamesList.Count)
        {
            themeNameText.Text = themeNamesList[themeCount];
        }
    }

    private void AnimatePopup()
    {
        if (popup is null)
        {
            return;
        }

        // Starting from zero makes each browse step replay the full growth, even if the previous
        // one was still running.
        popup.Transform.LocalScale = Vector3.Zero;
        Tweener.Of(World).Scale(popup.Transform, Vector3.One, PopupSeconds).SetEase(Ease.Spring);
    }
}
