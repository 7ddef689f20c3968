using System.Globalization;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Progress;
using Tavrik.Game.Services;

namespace Tavrik.Game.Menus;

/// <summary>The level-complete panel: pays the score as coins, opens the next level or theme, and leads on.</summary>
public sealed class LevelComplete : Component
{
    public const int HealthBonus = 100;
    public const string ThemeSoundName = "ThemeSound";

    /// <summary>Seconds the rewarded video has to load before it is asked to show.</summary>
    public const float RewardedWait = 5f;

    /// <summary>The last theme index; its fifth level has no theme after it.</summary>
    public const int LastThemeIndex = LevelNumbering.ThemeCount - 1;

    public static LevelComplete? instance;

    /// <summary>Set when the player leaves a won level for the menu, so the menu reopens the level or hero page.</summary>
    public bool fromLevelComplete;

    public int score;

    public int comboAttack;

    public int healthBonus;

    public int total;

    public List<int> scoreList = [];

    public List<int> comboAttackList = [];

    /// <summary>How often the panel has opened and paid; a watcher tells a paid win from a panel that never came.</summary>
    public int Payouts { get; private set; }

    public UiText? scoreText;

    public UiText? comboScoreText;

    public UiText? healthBonusText;

    public UiText? totalScoreText;

    protected override void Awake() => instance = this;

    protected override void OnEnable()
    {
        if (FirebaseInit.instance.IsAlive())
        {
            FirebaseInit.instance.LevelCompleteEvent(RunChoice.LevelNumber);
        }

        World.Find(ThemeSoundName)?.SetActive(false);
        var menu = MenuManager.instance;
        if (menu.IsAlive())
        {
            menu.hud?.SetActive(false);
            menu.touchScreenControls?.SetActive(false);
            menu.pauseBtn?.SetActive(false);
        }

        AssignScore();
        UnlockNextLevel();
        Payouts++;
        ShowBreakAds();
    }

    /// <summary>From the second level on: an interstitial, then whichever prompts belong to this level.</summary>
    private static void ShowBreakAds()
    {
        var ads = AdManager.instance;
        var level = RunChoice.LevelNumber;
        if (!ads.IsAlive() || level < 2)
        {
            return;
        }

        ads.ShowInterstitial();
        ads.ShowSocialMediaPanel(level);
        ads.ShowRatePopup(level);
        ads.ShowSharePopup(level);
    }

    public void AssignScore()
    {
        score = Pick(scoreList);
        comboAttack = Pick(comboAttackList);
        healthBonus = HealthBonus;
        total = score + comboAttack + healthBonus;
        Show(scoreText, score);
        Show(comboScoreText, comboAttack);
        Show(healthBonusText, healthBonus);
        Show(totalScoreText, total);
        GameEnums.AddCoins(total);
        if (MenuManager.instance.IsAlive())
        {
            MenuManager.instance.UpdateCoinsText();
        }
    }

    public void UnlockNextLevel()
    {
        var t = ThemeManager.currentThemeNumber;
        var l = RunChoice.Level;
        if (t < 0 || t > LastThemeIndex)
        {
            return;
        }

        var c = GameEnums.GetThemeLevels(t);
        if (l >= c && l <= LevelNumbering.LevelsPerTheme - 1)
        {
            GameEnums.SetThemeLevels(t, Saturating.Add(c, 1));
        }
        else if (l == LevelNumbering.LevelsPerTheme)
        {
            UnlockNextTheme();
        }
    }

    public void UnlockNextTheme()
    {
        var next = ThemeManager.currentThemeNumber + 1;
        if (next > LastThemeIndex)
        {
            return;
        }

        GameEnums.UnlockTheme(next);
        if (next > GameEnums.LatestThemeUnlocked)
        {
            GameEnums.LatestThemeUnlocked = next;
        }
    }

    public void HomeBtnClicked() => MenuReturn.Leave(GameObject);

    public void RetryBtnClicked()
    {
        fromLevelComplete = true;
        HomeBtnClicked();
    }

    public void NextBtnClicked() => RetryBtnClicked();

    /// <summary>Extra coins for a rewarded video: load one, and ask for it once it has had time to arrive.</summary>
    public void WatchVideoBtn()
    {
        if (AdManager.instance.IsAlive())
        {
            AdManager.instance.LoadRewardedBehindOverlay(ShowRewardedAd, RewardedWait);
        }
    }

    public void ShowRewardedAd()
    {
        if (AdManager.instance.IsAlive())
        {
            AdManager.instance.ShowRewardedFromOverlay(AdManager.RewardType.Coins);
        }
    }

    private int Pick(List<int> candidates) => candidates.Count == 0 ? 0 : candidates[World.Random.Range(0, candidates.Count)];

    private static void Show(UiText? text, int value)
    {
        if (text is not null)
        {
            text.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
