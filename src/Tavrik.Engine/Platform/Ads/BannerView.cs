/*
 * Fetches a card through the service and puts it on screen on demand. LoadAd's callback arrives
 * later through the dispatcher and stores the card, and until one load has succeeded Show does
 * nothing. IsVisible guards both Show and Hide, so a repeated call does not reach the presenter or
 * record a second impression.
 */
namespace Tavrik.Engine.Platform.Ads;

/// <summary>The strip ad: loads once per request, shown and hidden on demand.</summary>
public sealed class BannerView(HouseAdService service, string adUnitId, AdSize size, AdPosition position)
    : HouseAd(service, null, "")
{
    private bool _loaded;

    public event Action? OnBannerAdLoaded;

    public event Action<AdError>? OnBannerAdLoadFailed;

    public string AdUnitId { get; } = adUnitId;

    public AdSize Size { get; } = size;

    public AdPosition Position { get; } = position;

    public bool IsVisible { get; private set; }

    public void LoadAd(AdRequest request) => Service.Load(AdUnitId, request, (creative, responseId, error) =>
    {
        if (error is not null)
        {
            // A failed reload leaves the earlier card and _loaded untouched, so Show can still use
            // that card.
            OnBannerAdLoadFailed?.Invoke(error);
            return;
        }

        Creative = creative;
        ResponseId = responseId;
        // Set after Creative, which Show passes on as non-null once this is true.
        _loaded = true;
        OnBannerAdLoaded?.Invoke();
    });

    /// <summary>Call on the main thread: the presenter draws it.</summary>
    public void Show()
    {
        if (!_loaded || IsVisible)
        {
            return;
        }

        IsVisible = true;
        Service.Presenter?.ShowBanner(Creative!, Size, Position);
        RaiseImpression();
    }

    public void Hide()
    {
        if (!IsVisible)
        {
            return;
        }

        IsVisible = false;
        Service.Presenter?.HideBanner();
    }
}
