/*
 * Switches between menu pages kept in one list and keeps the coin text, menu music, social buttons
 * and network warning in step with stored progress. Awake publishes the shared instance through
 * which other menu classes reach it, and OnEnable then chooses the opening page and applies the
 * sound settings. Named buttons arrive in OnButtonClick, and page changes go through EnablePages,
 * which hides the whole list before showing one page. A return from a won level is told apart in
 * OpenPage by the flag that LevelComplete sets.
 */
using System.Globalization;
using Tavrik.Engine.Audio;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Audio;
using Tavrik.Game.Level;
using Tavrik.Game.Progress;
using Tavrik.Game.Services;

namespace Tavrik.Game.Menus;

/// <summary>Owns the numbered menu pages, the named menu buttons, the coin counter, the social buttons and the in-level objects.</summary>
public sealed class MenuManager : Component, IRewardReceiver
{
    public const int MainMenuPage = 0;
    public const int LevelPage = 5;
    public const int SettingsPage = 6;
    public const int HeroPage = 8;
    public const int DisclaimerPage = 10;
    public const int PausePage = 12;
    public const int LoadingPage = 7;
    public const int SocialReward = 2000;
    public const string InputManagerName = "InputManager";

    /// <summary>How often the network is looked at; asking the system every frame is needlessly costly.</summary>
    public const float NetworkCheckSeconds = 1f;

    public static MenuManager? instance;

    /// <summary>
    /// A page's number is its index here, so reordering the list breaks the page constants. An
    /// empty slot is skipped when hiding pages but logged as an error when opened.
    /// </summary>
    public List<GameObject?> pagesList = [];

    public GameObject? totalCoinsandDiamondsBtns;

    public GameObject? uiParent;

    public GameObject? touchScreenControls;

    public GameObject? hud;

    public UiText? totalCoinsText;

    public LevelComplete? lc;

    public GameObject? pauseBtn;

    public GameObject? noWifiPanel;

    public GameObject? fb;

    public GameObject? insta;

    public GameObject? youtube;

    /// <summary>
    /// Once true, Update returns early, so the warning is raised a single time and the network is
    /// no longer polled.
    /// </summary>
    public bool wifiPanelShown;

    public MenuUrls urls = new();

    private double _nextNetworkCheck;

    /// <summary>Switches the menu music (the audio source on the interface parent) on or off.</summary>
    public static void SetMenuMusic(bool on)
    {
        // Without a live manager, an interface parent or an audio source on it, the request is
        // silently dropped.
        var music = instance.IsAlive() ? instance.uiParent?.GetComponent<AudioSource>() : null;
        if (music is not null)
        {
            music.Enabled = on;
        }
    }

    protected override void Awake()
    {
        instance = this;
        // Nothing is created when an object of this name is already in the world or the template
        // fails to load.
        if (World.Find(InputManagerName) is null && World.Resources.Load(InputManagerName) is { } template)
        {
            World.Instantiate(template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        }
    }

    protected override void OnEnable()
    {
        // OnDisable removes this handler; otherwise each re-enable would add another call per
        // scene load.
        World.Scenes.SceneLoaded += PlayMusicInMenuScene;
        OpenPage();
        // Any stored value other than 1 mutes the master volume.
        AudioSystem.Of(World).MasterVolume = GameEnums.Sound == 1 ? 1f : 0f;
        PlayerVolumes.Apply(World);
        ShowSocialMediaButtons();
        UpdateCoinsText();
    }

    protected override void OnDisable() => World.Scenes.SceneLoaded -= PlayMusicInMenuScene;

    protected override void Update()
    {
        if (wifiPanelShown || Time.RealTime < _nextNetworkCheck)
        {
            return;
        }

        // Set before the check, so the next look comes a full interval later whatever the result.
        // Real time is used, so the interval does not depend on the game clock.
        _nextNetworkCheck = Time.RealTime + NetworkCheckSeconds;
        // A live ad manager answers for the network; the platform's own check is the fallback.
        var reachable = AdManager.instance.IsAlive() ? AdManager.instance.isWifi_OR_Data_Availble() : World.App.IsInternetReachable;
        if (!reachable)
        {
            noWifiPanel?.SetActive(true);
            wifiPanelShown = true;
        }
    }

    public void EnablePages(int pageID)
    {
        // Hiding comes before the range check, so an unknown number leaves every page in the list
        // closed. With 12 entries, for example, PausePage (12) is out of range and only the error
        // is logged.
        DisableAllPages();
        if (pageID >= 0 && pageID < pagesList.Count && pagesList[pageID] is { } page)
        {
            page.SetActive(true);
        }
        else
        {
            Log.Error($"menu page {pageID} does not exist");
        }
    }

    public void DisableAllPages()
    {
        foreach (var page in pagesList)
        {
            page?.SetActive(false);
        }
    }

    public void OpenPage()
    {
        // A missing level-complete panel counts as an ordinary start, where the first-run flag
        // decides between disclaimer and main menu.
        if (lc is null || !lc.fromLevelComplete)
        {
            EnablePages(GameEnums.FirstTimerUser == 0 ? DisclaimerPage : MainMenuPage);
            return;
        }

        // Cleared on use, so the next OpenPage goes to the main menu unless the flag is set again.
        lc.fromLevelComplete = false;
        // Level 4 leads back to the level page, while level 5 leads to the hero page.
        EnablePages(RunChoice.Level < 5 ? LevelPage : HeroPage);
    }

    public void OnButtonClick(string btnname)
    {
        // The names must match the strings the buttons send, including case; an unlisted name does
        // nothing.
        switch (btnname)
        {
            case "PlayBtn":
                EnablePages(HeroPage);
                break;
            case "SettingsBtn":
                EnablePages(SettingsPage);
                if (AdManager.instance.IsAlive())
                {
                    AdManager.instance.LoadInterstitialAd();
                }

                break;
            case "Settings_BackBtn":
                EnablePages(MainMenuPage);
                if (AdManager.instance.IsAlive())
                {
                    AdManager.instance.ShowInterstitial();
                }

                break;
            case "CharacterSelection_BackBtn":
                EnablePages(MainMenuPage);
                break;
            case "Theme_BackBtn":
                EnablePages(HeroPage);
                break;
            case "MoreGamesBtn":
                World.App.OpenUrl(urls.DeveloperPage);
                break;
            case "PrivacyPolicy":
                World.App.OpenUrl(urls.PrivacyPolicy);
                break;
            case "PauseBtn":
                // Only a running level pauses; the page holds the clock while it shows.
                if (World.FindObjectOfType<IRunningLevel>(includeInactive: true) is not null)
                {
                    EnablePages(PausePage);
                }
                else
                {
                    Log.Info("pause ignored: no level is running");
                }

                break;
            case "Settings_ShareButton":
                if (ShareApp._instance.IsAlive())
                {
                    ShareApp._instance.ShareText();
                }

                break;
        }
    }

    public void LoadCharacterSelection() => EnablePages(HeroPage);

    void IRewardReceiver.OnRewardEarned(AdManager.RewardType rewardType)
    {
        // This only redraws the counter and adds no coins itself; other reward types leave the
        // text alone.
        if (rewardType == AdManager.RewardType.Coins)
        {
            UpdateCoinsText();
        }
    }

    public void UpdateCoinsText()
    {
        if (totalCoinsText is not null)
        {
            totalCoinsText.Text = GameEnums.TotalCoins.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void ShowLoadProgress(SceneLoadOperation? load)
    {
        // The index is this class's constant 7, while the type argument below is the component
        // class of the same name. A list of seven or fewer entries yields null, and the call then
        // does nothing.
        var page = LoadingPage < pagesList.Count ? pagesList[LoadingPage] : null;
        page?.GetComponent<LoadingPage>()?.Track(load);
    }

    public void ShowSocialMediaButtons()
    {
        // A flag of 0 means the page has not been visited, so its button shows; VisitSocialPage
        // stores 1.
        fb?.SetActive(GameEnums.Facebook == 0);
        insta?.SetActive(GameEnums.Instagram == 0);
        youtube?.SetActive(GameEnums.Youtube == 0);
    }

    /// <summary>
    /// The lambda lets the shared method write this network's own flag.
    /// </summary>
    public void Facebook() => VisitSocialPage(urls.Facebook, v => GameEnums.Facebook = v, fb);

    public void Instagram() => VisitSocialPage(urls.Instagram, v => GameEnums.Instagram = v, insta);

    public void Youtube() => VisitSocialPage(urls.Youtube, v => GameEnums.Youtube = v, youtube);

    public void NowWifiPanel_OkayBtn() => World.App.Quit();

    public void MoreGameBtnClicked(int gameNum)
    {
        // Numbers outside the list are ignored, so an empty list makes every button inert.
        if (gameNum >= 0 && gameNum < urls.OtherGames.Count)
        {
            World.App.OpenUrl(urls.OtherGames[gameNum]);
        }
    }

    /// <summary>Opens a social page and pays its one-time reward; shared with the social media panel.</summary>
    public void VisitSocialPage(string url, Action<int> storeFlag, GameObject? button)
    {
        World.App.OpenUrl(url);
        // Coins are added before the redraw so the counter shows the new total. The stored flag
        // keeps the button hidden the next time ShowSocialMediaButtons runs, and the last line
        // hides it at once.
        GameEnums.AddCoins(SocialReward);
        UpdateCoinsText();
        storeFlag(1);
        button?.SetActive(false);
    }

    /// <summary>The menu music plays in the menu scene, whichever road led back to it, and never in a level.</summary>
    private static void PlayMusicInMenuScene(Scene scene) => SetMenuMusic(scene.Name == MenuScenes.MenuSceneName);
}
