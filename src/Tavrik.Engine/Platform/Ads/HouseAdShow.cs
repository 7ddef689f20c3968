namespace Tavrik.Engine.Platform.Ads;

/// <summary>One full-screen showing: what the presenter shows and how it reports back what the player did.</summary>
public sealed class HouseAdShow(HouseAdCreative creative, float seconds, bool rewarded, FullScreenAd ad)
{
    private bool _closed;
    private bool _earned;

    public HouseAdCreative Creative { get; } = creative;

    /// <summary>For a rewarded video its length; for an interstitial the wait before it can be closed.</summary>
    public float Seconds { get; } = seconds;

    public bool Rewarded { get; } = rewarded;

    public void ReportClicked() => ad.RaiseClicked();

    /// <summary>The video ran to its end; pays once, and only before it was closed.</summary>
    public void ReportEarned()
    {
        if (!Rewarded || _earned || _closed)
        {
            return;
        }

        _earned = true;
        ad.RaiseEarned();
    }

    public void ReportClosed()
    {
        if (_closed)
        {
            return;
        }

        _closed = true;
        ad.RaiseClosed();
    }
}
