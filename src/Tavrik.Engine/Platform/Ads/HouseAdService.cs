using System.Globalization;

namespace Tavrik.Engine.Platform.Ads;

/// <summary>
/// Our stand-in for an ad network: it serves only the game's own promotional cards and never touches the network.
/// Loads and events complete later through the dispatcher, off the caller's thread, as a real service's do.
/// </summary>
public sealed class HouseAdService(Log log, IAdDispatcher dispatcher)
{
    private readonly Lock _gate = new();
    private int _loads;
    private int _nextCreative;

    public HouseAdSettings Settings { get; set; } = new();

    /// <summary>Set by the command line; wins over the authored condition.</summary>
    public AdNetworkCondition? ConditionOverride { get; set; }

    public AdNetworkCondition Condition => ConditionOverride ?? Settings.Condition;

    /// <summary>Set by the game once it has a screen to draw ads on.</summary>
    public IHouseAdPresenter? Presenter { get; set; }

    public void Initialize(Action<AdInitializationStatus> onComplete)
    {
        log.Info($"house ads starting, network {Condition.ToString().ToLowerInvariant()}");
        Later(() => onComplete(new AdInitializationStatus(true)));
    }

    public BannerView CreateBannerView(string adUnitId, AdSize size, AdPosition position) => new(this, adUnitId, size, position);

    public void LoadInterstitial(string adUnitId, AdRequest request, Action<InterstitialAd?, AdError?> onLoaded) =>
        Load(adUnitId, request, (creative, id, error) =>
            onLoaded(error is null ? new InterstitialAd(this, creative!, id) : null, error));

    public void LoadRewarded(string adUnitId, AdRequest request, Action<RewardedAd?, AdError?> onLoaded) =>
        Load(adUnitId, request, (creative, id, error) =>
            onLoaded(error is null ? new RewardedAd(this, creative!, id) : null, error));

    internal void Later(Action action) => dispatcher.After(Settings.EventSeconds, action);

    internal void Load(string adUnitId, AdRequest request, Action<HouseAdCreative?, string, AdError?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(request);
        int load;
        HouseAdCreative? creative = null;
        lock (_gate)
        {
            load = ++_loads;
            if (Settings.Creatives.Count > 0)
            {
                creative = Settings.Creatives[_nextCreative++ % Settings.Creatives.Count];
            }
        }

        var responseId = string.Create(CultureInfo.InvariantCulture, $"house-{load}");
        var error = Condition switch
        {
            AdNetworkCondition.Offline => new AdError(2, "Network error: the ad network cannot be reached."),
            AdNetworkCondition.Flaky when load % 2 == 0 => new AdError(2, "Network error: the request timed out."),
            _ when string.IsNullOrWhiteSpace(adUnitId) => new AdError(1, "Invalid request: the ad unit id is empty."),
            _ when creative is null => new AdError(3, "No fill: there is no house ad to serve."),
            _ => null,
        };
        var seconds = Condition == AdNetworkCondition.Slow ? Settings.SlowLoadSeconds : Settings.LoadSeconds;
        dispatcher.After(seconds, () => onLoaded(error is null ? creative : null, responseId, error));
    }
}
