namespace Tavrik.Engine.Platform.Ads;

/// <summary>What every ad of the house service reports. Handlers run on a worker thread, never the caller's.</summary>
public abstract class HouseAd(HouseAdService service, HouseAdCreative? creative, string responseId)
{
    public event Action<AdValue>? OnAdPaid;

    public event Action? OnAdImpressionRecorded;

    public event Action? OnAdClicked;

    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;

    public HouseAdCreative? Creative { get; protected set; } = creative;

    protected HouseAdService Service { get; } = service;

    protected string ResponseId { get; set; } = responseId;

    public AdResponseInfo? GetResponseInfo() => Creative is null ? null : new AdResponseInfo(ResponseId, Creative.Name);

    internal void RaiseClicked() => Service.Later(() => OnAdClicked?.Invoke());

    protected void RaiseShown()
    {
        Service.Later(() => OnAdFullScreenContentOpened?.Invoke());
        RaiseImpression();

        // Our own cards earn nothing, and say so.
        Service.Later(() => OnAdPaid?.Invoke(new AdValue(0, "USD")));
    }

    protected void RaiseImpression() => Service.Later(() => OnAdImpressionRecorded?.Invoke());

    protected void RaiseClosedEvent() => Service.Later(() => OnAdFullScreenContentClosed?.Invoke());
}
