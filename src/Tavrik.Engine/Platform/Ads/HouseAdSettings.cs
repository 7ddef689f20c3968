namespace Tavrik.Engine.Platform.Ads;

/// <summary>Authored behaviour of the house ad service: its delays, network condition and cards.</summary>
public sealed record HouseAdSettings
{
    public AdNetworkCondition Condition { get; init; } = AdNetworkCondition.Online;

    /// <summary>Seconds a load takes on a good network.</summary>
    public double LoadSeconds { get; init; } = 0.8;

    /// <summary>Seconds a load takes on a slow network; longer than any caller waits.</summary>
    public double SlowLoadSeconds { get; init; } = 9;

    /// <summary>Seconds before an event reaches its handlers, as a real service's callbacks lag.</summary>
    public double EventSeconds { get; init; } = 0.05;

    /// <summary>Seconds a rewarded video runs before it pays.</summary>
    public float RewardedSeconds { get; init; } = 5f;

    /// <summary>Seconds before an interstitial can be closed.</summary>
    public float InterstitialCloseSeconds { get; init; } = 3f;

    public string RewardType { get; init; } = "coins";

    public double RewardAmount { get; init; } = 500;

    public IReadOnlyList<HouseAdCreative> Creatives { get; init; } = [];
}
