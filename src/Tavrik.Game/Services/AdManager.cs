using System.Collections;
using System.Globalization;
using Tavrik.Engine.Core;
using Tavrik.Engine.Platform.Ads;
using Tavrik.Game.Progress;

namespace Tavrik.Game.Services;

/// <summary>
/// The game's one contact with the ad service: a top banner, an interstitial for natural breaks, rewarded videos on
/// request, and the rate, share and social prompts after certain levels. Every callback of the service arrives on a
/// worker thread and is handed to the main thread before it touches anything.
/// </summary>
public sealed class AdManager : Component
{
    public enum RewardType
    {
        Coins = 0,
        ExtraChance = 1,
        UnlockCharacterByRewardedVideo = 2,
    }

    public const float InterstitialDelay = 1.5f;
    public const int RewardCoins = 500;

    public static AdManager? instance;

    public static RewardType myRewardType = RewardType.Coins;

    public string bannerAdUnitId = "";

    public string interstitialAdUnitId = "";

    public string rewardedAdUnitId = "";

    public BannerView? bannerView;

    public InterstitialAd? interstitial;

    public RewardedAd? rewardedAd;

    public string rateUsLevels = "";

    public List<int> rateLevelsList = [];

    public string shareUsLevels = "";

    public List<int> shareLevelsList = [];

    public GameObject? ratePopup;

    public GameObject? sharePopup;

    public GameObject? exitPopup;

    public GameObject? socialMediaPanel;

    public GameObject? adLoadingObj;

    private readonly MainThreadQueue _mainThread = new();
    private readonly List<IRewardReceiver> _rewardReceivers = [];
    private Routine? _pendingInterstitial;

    protected override void Awake()
    {
        instance = this;
        World.Ads.Initialize(_ => _mainThread.Post(OnInitialized));
        GetRateLevels();
        GetShareLevels();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    // Runs while the clock is held too: a paused game still hears back from the ad service.
    protected override void Update() => _mainThread.Drain();

    /// <summary>
    /// A wait before an ad step, on game time as the callers ask; while the clock is held (a popup over a level) game
    /// time stands still, so the wait counts real time then, or the loading overlay would never go. The ad manager
    /// runs the wait, so it ends even when the caller's page was left meanwhile.
    /// </summary>
    public Routine AfterAdWait(Action action, float seconds) => StartCoroutine(AdWait(action, seconds));

    private IEnumerator AdWait(Action action, float seconds)
    {
        var left = seconds;
        while (left > 0f)
        {
            yield return null;
            left -= Time.IsHeld ? Time.UnscaledDeltaTime : Time.FrameDeltaTime;
        }

        action();
    }

    public void ShowBanner() => bannerView?.Show();

    public void HideBanner() => bannerView?.Hide();

    public void LoadInterstitialAd()
    {
        if (interstitial is not null)
        {
            interstitial.Destroy();
            interstitial = null;
        }

        Log.Info("Loading the interstitial ad.");
        World.Ads.LoadInterstitial(interstitialAdUnitId, new AdRequest(), (ad, error) => _mainThread.Post(() => OnInterstitialLoaded(ad, error)));
    }

    public void ShowInterstitial()
    {
        if (interstitial is null || !interstitial.CanShowAd())
        {
            Log.Error("Interstitial ad is not ready yet.");
            return;
        }

        // A second request while the first waits would only fail to show the same ad twice.
        if (_pendingInterstitial is { IsFinished: false })
        {
            return;
        }

        Log.Info("Showing interstitial ad.");
        adLoadingObj?.SetActive(true);
        _pendingInterstitial = AfterAdWait(ShowInterstitialWithDelay, InterstitialDelay);
    }

    public void ShowInterstitialWithDelay()
    {
        StopCoroutine(_pendingInterstitial);
        _pendingInterstitial = null;
        adLoadingObj?.SetActive(false);
        interstitial?.Show();
    }

    /// <summary>Shows the loading overlay, loads a rewarded video and calls <paramref name="show"/> once it has had time to arrive.</summary>
    public void LoadRewardedBehindOverlay(Action show, float wait)
    {
        adLoadingObj?.SetActive(true);
        LoadRewardedAd();
        AfterAdWait(show, wait);
    }

    /// <summary>Takes the loading overlay away and shows the video, if one arrived, for this reward.</summary>
    public void ShowRewardedFromOverlay(RewardType rewardType)
    {
        adLoadingObj?.SetActive(false);
        ShowRewardedAd(rewardType);
    }

    public void LoadRewardedAd()
    {
        if (rewardedAd is not null)
        {
            rewardedAd.Destroy();
            rewardedAd = null;
        }

        Log.Info("Loading the rewarded ad.");
        World.Ads.LoadRewarded(rewardedAdUnitId, new AdRequest(), (ad, error) => _mainThread.Post(() => OnRewardedLoaded(ad, error)));
    }

    /// <summary>Shows the held video if it can be shown; the reward follows this request's type.</summary>
    public void ShowRewardedAd(RewardType rewardType)
    {
        myRewardType = rewardType;
        if (rewardedAd is null || !rewardedAd.CanShowAd())
        {
            return;
        }

        rewardedAd.Show(reward => _mainThread.Post(() => OnUserEarnedReward(reward, rewardType)));
    }

    public void ShowRatePopup(int levelNumber)
    {
        if (rateLevelsList.Contains(levelNumber))
        {
            ratePopup?.SetActive(true);
        }
    }

    public void ShowSharePopup(int levelNumber)
    {
        if (shareLevelsList.Contains(levelNumber))
        {
            sharePopup?.SetActive(true);
        }
    }

    public void ShowSocialMediaPanel(int lvlNum)
    {
        if (lvlNum % 2 != 0 || (GameEnums.Facebook != 0 && GameEnums.Instagram != 0 && GameEnums.Youtube != 0))
        {
            return;
        }

        socialMediaPanel?.SetActive(true);
    }

    public bool isWifi_OR_Data_Availble() => World.App.IsInternetReachable;

    internal void RequestBanner()
    {
        if (bannerView is not null)
        {
            return;
        }

        bannerView = World.Ads.CreateBannerView(bannerAdUnitId, AdSize.Banner, AdPosition.Top);
        bannerView.LoadAd(new AdRequest());
        ListenToAdEvents();
    }

    internal void ListenToAdEvents()
    {
        if (bannerView is null)
        {
            return;
        }

        var banner = bannerView;
        banner.OnBannerAdLoaded += () => _mainThread.Post(() =>
        {
            Log.Info("Banner view loaded an ad with response : " + banner.GetResponseInfo());
            ShowBanner();
        });
        banner.OnBannerAdLoadFailed += error => _mainThread.Post(() => Log.Error("Banner view failed to load an ad with error : " + error));
        LogEvents(banner, "Banner view");
    }

    internal void RegisterEventHandlers(InterstitialAd interstitialAd) => LogFullScreenEvents(interstitialAd, "Interstitial ad");

    internal void EnrollEventHandlers()
    {
        if (rewardedAd is not null)
        {
            LogFullScreenEvents(rewardedAd, "Rewarded ad");
        }
    }

    internal void GetRateLevels() => LevelList.AppendTo(rateLevelsList, rateUsLevels);

    internal void GetShareLevels() => LevelList.AppendTo(shareLevelsList, shareUsLevels);

    private void OnInitialized()
    {
        RequestBanner();
        LoadInterstitialAd();
    }

    private void OnInterstitialLoaded(InterstitialAd? ad, AdError? error)
    {
        if (ad is null || error is not null)
        {
            Log.Error("interstitial ad failed to load an ad with error : " + error);
            return;
        }

        Log.Info("Interstitial ad loaded with response : " + ad.GetResponseInfo());
        interstitial = ad;
        RegisterEventHandlers(ad);
    }

    private void OnRewardedLoaded(RewardedAd? ad, AdError? error)
    {
        if (ad is null || error is not null)
        {
            Log.Error("Rewarded ad failed to load an ad with error : " + error);
            adLoadingObj?.SetActive(false);
            return;
        }

        Log.Info("Rewarded ad loaded with response : " + ad.GetResponseInfo());
        rewardedAd = ad;
        EnrollEventHandlers();
    }

    private void OnUserEarnedReward(AdReward reward, RewardType rewardType)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Rewarded ad rewarded the user. Type: {0}, amount: {1}.", reward.Type, reward.Amount));
        switch (rewardType)
        {
            case RewardType.Coins:
                Log.Info("User earned 500 coins");
                GameEnums.TotalCoins += RewardCoins;
                break;
            case RewardType.ExtraChance:
                Log.Info("User got an extra chance");
                break;
        }

        World.FindObjectsOfType(_rewardReceivers, includeInactive: true);
        foreach (var receiver in _rewardReceivers)
        {
            receiver.OnRewardEarned(rewardType);
        }

        _rewardReceivers.Clear();
    }

    private void LogFullScreenEvents(FullScreenAd ad, string kind)
    {
        LogEvents(ad, kind);
        ad.OnAdFullScreenContentFailed += error => _mainThread.Post(() => Log.Error(kind + " failed to open full screen content with error : " + error));
    }

    // The handlers only log: the reward comes through its own callback, never from the closed event.
    private void LogEvents(HouseAd ad, string kind)
    {
        ad.OnAdPaid += value => _mainThread.Post(() =>
            Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} paid {1} {2}.", kind, value.Value, value.CurrencyCode)));
        ad.OnAdImpressionRecorded += () => _mainThread.Post(() => Log.Info(kind + " recorded an impression."));
        ad.OnAdClicked += () => _mainThread.Post(() => Log.Info(kind + " was clicked."));
        ad.OnAdFullScreenContentOpened += () => _mainThread.Post(() => Log.Info(kind + " full screen content opened."));
        ad.OnAdFullScreenContentClosed += () => _mainThread.Post(() => Log.Info(kind + " full screen content closed."));
    }
}
