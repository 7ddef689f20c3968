/*
 * Runs the house ad service against a hand-driven clock and a fake screen, so loading, showing and
 * rewards can be checked without waiting. A test starts a load, advances _dispatcher until the
 * callback delivers the ad, shows it, and then plays the viewer by reporting "earned" or "closed"
 * on the HouseAdShow that FakePresenter kept. Ad events are asserted only after the clock has
 * advanced again. LoadInterstitial, LoadRewarded and Record hold the steps that several tests
 * share.
 */
using Tavrik.Engine.Platform;
using Tavrik.Engine.Platform.Ads;

namespace Tavrik.Engine.Tests.Platform.Ads;

public sealed class HouseAdServiceTests
{
    private static readonly HouseAdCreative Card = new("world-0", "Fight through the Village", "", "theme_0", false);

    private readonly ManualAdDispatcher _dispatcher = new();
    private readonly FakePresenter _screen = new();
    private readonly HouseAdService _service;

    /// <summary>
    /// Normal and slow loads get clearly different times, 1 s and 9 s, so a test can tell them
    /// apart by the clock alone. Card is the only creative, which fixes the id expected in the
    /// banner's response info.
    /// </summary>
    public HouseAdServiceTests()
    {
        _service = new HouseAdService(Log.Discard, _dispatcher)
        {
            Settings = new HouseAdSettings { LoadSeconds = 1, SlowLoadSeconds = 9, EventSeconds = 0.1, Creatives = [Card] },
            Presenter = _screen,
        };
    }

    /// <summary>Which of four loads in a row arrive, and when, under each network condition.</summary>
    [Theory]
    [InlineData(AdNetworkCondition.Online, "ok ok ok ok", 1.0)]
    [InlineData(AdNetworkCondition.Offline, "error error error error", 1.0)]
    [InlineData(AdNetworkCondition.Flaky, "ok error ok error", 1.0)]
    [InlineData(AdNetworkCondition.Slow, "ok ok ok ok", 9.0)]
    public void Loads_arrive_fail_or_come_late_as_the_network_condition_says(AdNetworkCondition condition, string outcomes, double arrivesAfter)
    {
        _service.ConditionOverride = condition;
        var results = new List<string>();
        // The four loads start at the same clock time and are all due together, so they do not
        // queue behind one another. The results keep the order of the calls, which is what makes
        // the flaky pattern of success then error visible.
        for (var i = 0; i < 4; i++)
        {
            _service.LoadInterstitial("unit", new AdRequest(), (ad, error) => results.Add(ad is not null && error is null ? "ok" : "error"));
        }

        // The two steps bracket the due time: for 1.0 the clock stands at 0.99 with nothing
        // delivered, then at 1.01 with all four results in.
        _dispatcher.Advance(arrivesAfter - 0.01);
        Assert.Empty(results);
        _dispatcher.Advance(0.02);
        Assert.Equal(outcomes, string.Join(' ', results));
    }

    [Fact]
    public void An_interstitial_shows_once_and_reports_opened_then_closed_and_a_second_show_fails()
    {
        var ad = LoadInterstitial();
        var events = Record(ad);
        Assert.True(ad.CanShowAd());
        ad.Show();
        // The ad counts as used as soon as Show returns, before the clock moves and before it is
        // closed.
        Assert.False(ad.CanShowAd());
        _screen.Shown!.ReportClosed();
        // A repeated close must add no second "closed", and the Show after it must end in "failed"
        // because the ad is spent.
        _screen.Shown.ReportClosed();
        ad.Show();
        // One second is well beyond the 0.1 s EventSeconds, so pending events have arrived before
        // the list is compared.
        _dispatcher.Advance(1);
        Assert.Equal("opened impression paid closed failed", string.Join(' ', events));
    }

    /// <summary>The reward comes only for a video watched to its end, once, and never after it was skipped.</summary>
    [Theory]
    [InlineData("earned closed", 1)]
    [InlineData("earned earned closed", 1)]
    [InlineData("closed earned", 0)]
    [InlineData("closed", 0)]
    public void A_rewarded_video_pays_once_when_watched_to_the_end_and_never_when_skipped(string steps, int rewards)
    {
        var ad = LoadRewarded();
        var paid = new List<AdReward>();
        ad.Show(paid.Add);
        // The steps replay the viewer's actions in order. In "closed earned" the close comes
        // first, so the late "earned" pays nothing, while "earned earned closed" still pays once.
        foreach (var step in steps.Split(' '))
        {
            if (step == "earned")
            {
                _screen.Shown!.ReportEarned();
            }
            else
            {
                _screen.Shown!.ReportClosed();
            }
        }

        _dispatcher.Advance(1);
        Assert.Equal(rewards, paid.Count);
    }

    [Fact]
    public void Without_a_screen_or_after_destroy_a_full_screen_ad_fails_to_open_and_pays_nothing()
    {
        var destroyed = LoadRewarded();
        destroyed.Destroy();
        var failures = 0;
        var paid = 0;
        // The handler is attached after Destroy and must still hear the failure when Show is
        // called.
        destroyed.OnAdFullScreenContentFailed += _ => failures++;
        Assert.False(destroyed.CanShowAd());
        destroyed.Show(_ => paid++);

        // Loading works without a presenter; only showing needs one, so this ad arrives and then
        // fails to open.
        _service.Presenter = null;
        var unseen = LoadRewarded();
        unseen.OnAdFullScreenContentFailed += _ => failures++;
        unseen.Show(_ => paid++);
        _dispatcher.Advance(1);
        // Two failures, one from each ad, and no reward from either.
        Assert.Equal((2, 0), (failures, paid));
    }

    [Theory]
    [InlineData(AdNetworkCondition.Online, "loaded", true)]
    [InlineData(AdNetworkCondition.Offline, "failed", false)]
    public void A_banner_shows_only_after_it_loaded(AdNetworkCondition condition, string outcome, bool shown)
    {
        _service.ConditionOverride = condition;
        var banner = _service.CreateBannerView("unit", AdSize.Banner, AdPosition.Top);
        var result = "";
        banner.OnBannerAdLoaded += () => result = "loaded";
        banner.OnBannerAdLoadFailed += _ => result = "failed";
        // Showing before the load must leave the screen empty. The second Show, after the 2 s
        // advance, is the one that may put the banner up.
        banner.Show();
        Assert.Null(_screen.Banner);
        banner.LoadAd(new AdRequest());
        _dispatcher.Advance(2);
        banner.Show();
        Assert.Equal((outcome, shown), (result, _screen.Banner is not null));
        // The banner that failed to load has no response info at all, hence the null.
        Assert.Equal(shown ? "{ ResponseId: house-1, Adapter: house, Creative: world-0 }" : null, banner.GetResponseInfo()?.ToString());
    }

    [Fact]
    public void Completions_run_on_the_dispatchers_thread_not_the_callers()
    {
        var caller = Environment.CurrentManagedThreadId;
        // Zero means the callback has not run. The first assertion rules that out, since otherwise
        // the thread comparison would pass without any completion.
        var completedOn = 0;
        _service.LoadInterstitial("unit", new AdRequest(), (_, _) => completedOn = Environment.CurrentManagedThreadId);
        _dispatcher.AdvanceOnWorkerThread(2);
        Assert.NotEqual(0, completedOn);
        Assert.NotEqual(caller, completedOn);
    }

    /// <summary>
    /// The error is dropped and the result is asserted non-null only for the compiler, so use this
    /// where a load succeeds within 2 s. Under Slow, at 9 s, it would return null.
    /// </summary>
    private InterstitialAd LoadInterstitial()
    {
        InterstitialAd? loaded = null;
        _service.LoadInterstitial("unit", new AdRequest(), (ad, _) => loaded = ad);
        _dispatcher.Advance(2);
        return loaded!;
    }

    private RewardedAd LoadRewarded()
    {
        RewardedAd? loaded = null;
        _service.LoadRewarded("unit", new AdRequest(), (ad, _) => loaded = ad);
        _dispatcher.Advance(2);
        return loaded!;
    }

    /// <summary>
    /// Call this before Show. The handlers append to one list, so the order between different
    /// events can be checked as well as their number.
    /// </summary>
    private static List<string> Record(FullScreenAd ad)
    {
        var events = new List<string>();
        ad.OnAdFullScreenContentOpened += () => events.Add("opened");
        ad.OnAdImpressionRecorded += () => events.Add("impression");
        ad.OnAdPaid += _ => events.Add("paid");
        ad.OnAdFullScreenContentClosed += () => events.Add("closed");
        ad.OnAdFullScreenContentFailed += _ => events.Add("failed");
        return events;
    }

    /// <summary>
    /// Stands in for the screen: it remembers the last banner and the last full-screen show so that
    /// a test can inspect or drive them.
    /// </summary>
    private sealed class FakePresenter : IHouseAdPresenter
    {
        public HouseAdCreative? Banner { get; private set; }

        public HouseAdShow? Shown { get; private set; }

        public void ShowBanner(HouseAdCreative creative, AdSize size, AdPosition position) => Banner = creative;

        public void HideBanner() => Banner = null;

        /// <summary>
        /// Returns true for every show, so a failure to open in these tests never comes from the
        /// presenter turning an ad down.
        /// </summary>
        public bool Present(HouseAdShow show)
        {
            Shown = show;
            return true;
        }
    }
}
