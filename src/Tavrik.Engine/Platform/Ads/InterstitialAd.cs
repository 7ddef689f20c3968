namespace Tavrik.Engine.Platform.Ads;

/// <summary>A full-screen card shown at a break; it can be closed after a short countdown.</summary>
public sealed class InterstitialAd(HouseAdService service, HouseAdCreative creative, string responseId)
    : FullScreenAd(service, creative, responseId)
{
    public void Show() => ShowCard(Service.Settings.InterstitialCloseSeconds, rewarded: false);

    internal override void RaiseEarned()
    {
    }
}
