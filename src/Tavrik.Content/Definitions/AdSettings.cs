/*
 * Carries the authored ad settings as init-only values. Each property has a default, so a key left
 * out of the data keeps the value written here instead of becoming null or zero.
 */
namespace Tavrik.Content.Definitions;

/// <summary>The authored ad settings: unit ids, the prompt levels, the house service's behaviour and its card texts.</summary>
public sealed record AdSettings
{
    public string BannerAdUnitId { get; init; } = "";

    public string InterstitialAdUnitId { get; init; } = "";

    public string RewardedAdUnitId { get; init; } = "";

    public string RateUsLevels { get; init; } = "";

    public string ShareUsLevels { get; init; } = "";

    public string Condition { get; init; } = "online";

    public double LoadSeconds { get; init; } = 0.8;

    public double SlowLoadSeconds { get; init; } = 9;

    public double EventSeconds { get; init; } = 0.05;

    public float RewardedSeconds { get; init; } = 5f;

    public float InterstitialCloseSeconds { get; init; } = 3f;

    public string RewardType { get; init; } = "coins";

    public double RewardAmount { get; init; } = 500;

    /// <summary>
    /// Used as a composite format string, the default "{0}" yields just its first argument; an
    /// authored text must keep the placeholder to show it.
    /// </summary>
    public string WorldHeadline { get; init; } = "{0}";

    public string WorldTagline { get; init; } = "";

    public string HeroHeadline { get; init; } = "{0}";

    public string HeroTagline { get; init; } = "";
}
