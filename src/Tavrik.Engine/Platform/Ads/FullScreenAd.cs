namespace Tavrik.Engine.Platform.Ads;

/// <summary>An interstitial or rewarded ad once loaded: shown at most once, then no longer showable.</summary>
public abstract class FullScreenAd(HouseAdService service, HouseAdCreative creative, string responseId)
    : HouseAd(service, creative, responseId)
{
    private bool _shown;
    private bool _destroyed;

    public event Action<AdError>? OnAdFullScreenContentFailed;

    public bool IsDestroyed => _destroyed;

    public bool CanShowAd() => !_shown && !_destroyed;

    public void Destroy() => _destroyed = true;

    internal abstract void RaiseEarned();

    internal void RaiseClosed() => RaiseClosedEvent();

    /// <summary>Hands the card to the presenter; a failure is reported through the failed event.</summary>
    protected void ShowCard(float seconds, bool rewarded)
    {
        if (!CanShowAd())
        {
            Fail(new AdError(3, _destroyed ? "The ad was destroyed." : "The ad has already been shown."));
            return;
        }

        _shown = true;
        var presenter = Service.Presenter;
        if (presenter is null || !presenter.Present(new HouseAdShow(Creative!, seconds, rewarded, this)))
        {
            Fail(new AdError(1, "There is no screen to show the ad on."));
            return;
        }

        RaiseShown();
    }

    private void Fail(AdError error) => Service.Later(() => OnAdFullScreenContentFailed?.Invoke(error));
}
