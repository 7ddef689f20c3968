namespace Tavrik.Engine.Platform.Ads;

/// <summary>How the pretend ad network behaves, so failures and late ads can be seen and tested.</summary>
public enum AdNetworkCondition
{
    /// <summary>Every load succeeds after the normal delay.</summary>
    Online,

    /// <summary>Every load fails.</summary>
    Offline,

    /// <summary>Every second load fails.</summary>
    Flaky,

    /// <summary>Loads succeed, but later than the game waits for them.</summary>
    Slow,
}
