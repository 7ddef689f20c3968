/*
 * Holds the ad values read from ads.json and converts them into the settings object the house ad
 * service takes. ToServiceSettings parses the condition, copies timings and reward, and builds the
 * cards from the game's themes and heroes. The caller supplies the sprite lookups, so the picture
 * names are not kept here.
 */
using System.Globalization;
using Tavrik.Engine.Platform;
using Tavrik.Engine.Platform.Ads;

namespace Tavrik.Content.Catalog;

/// <summary>The authored ad settings: unit ids, the prompt levels, the house service's behaviour and its card texts.</summary>
public sealed record AdSettings
{
    /// <summary>
    /// Read on first use and then shared; if the read throws, Lazy keeps the exception and throws
    /// it again on later access.
    /// </summary>
    private static readonly Lazy<AdSettings> Authored = new(() => ContentData.Read<AdSettings>("ads.json"));

    public static AdSettings Default => Authored.Value;

    public string BannerAdUnitId { get; init; } = "";

    public string InterstitialAdUnitId { get; init; } = "";

    public string RewardedAdUnitId { get; init; } = "";

    public string RateUsLevels { get; init; } = "";

    public string ShareUsLevels { get; init; } = "";

    /// <summary>
    /// Kept as text so that a misspelt name reaches ParseCondition, which logs it and falls back.
    /// </summary>
    public string Condition { get; init; } = "online";

    /// <summary>
    /// The values set here stand when the data leaves the key out.
    /// </summary>
    public double LoadSeconds { get; init; } = 0.8;

    public double SlowLoadSeconds { get; init; } = 9;

    public double EventSeconds { get; init; } = 0.05;

    public float RewardedSeconds { get; init; } = 5f;

    public float InterstitialCloseSeconds { get; init; } = 3f;

    public string RewardType { get; init; } = "coins";

    public double RewardAmount { get; init; } = 500;

    /// <summary>
    /// A format pattern in which {0} becomes the world's name; a literal brace in the text has to
    /// be doubled. The taglines are used as written.
    /// </summary>
    public string WorldHeadline { get; init; } = "{0}";

    public string WorldTagline { get; init; } = "";

    public string HeroHeadline { get; init; } = "{0}";

    public string HeroTagline { get; init; } = "";

    /// <summary>Reads a network condition by name; an unknown one is logged and counts as online.</summary>
    public static AdNetworkCondition ParseCondition(string name, Log log)
    {
        // TryParse also accepts numbers, so "99" would parse to a value with no name; IsDefined
        // turns it down.
        if (Enum.TryParse<AdNetworkCondition>(name, ignoreCase: true, out var condition) && Enum.IsDefined(condition))
        {
            return condition;
        }

        log.Warn($"unknown ad network condition \"{name}\", using online");
        return AdNetworkCondition.Online;
    }

    /// <summary>The service's settings, with one card per world and per hero of the game, showing the pictures the menus name.</summary>
    public HouseAdSettings ToServiceSettings(Log log, Func<int, string> worldSprite, Func<int, string> heroSprite) => new()
    {
        Condition = ParseCondition(Condition, log),
        LoadSeconds = LoadSeconds,
        SlowLoadSeconds = SlowLoadSeconds,
        EventSeconds = EventSeconds,
        RewardedSeconds = RewardedSeconds,
        InterstitialCloseSeconds = InterstitialCloseSeconds,
        RewardType = RewardType,
        RewardAmount = RewardAmount,
        Creatives = Creatives(worldSprite, heroSprite),
    };

    // Worlds and heroes take turns, so one run shows a mix of both.
    private List<HouseAdCreative> Creatives(Func<int, string> worldSprite, Func<int, string> heroSprite)
    {
        var themes = ContentData.Themes;
        var heroes = ContentData.Heroes;
        var cards = new List<HouseAdCreative>();
        // Runs to the longer list, and the shorter one simply drops out: 3 worlds and 2 heroes
        // give world-0, hero-0, world-1, hero-1, world-2.
        for (var i = 0; i < Math.Max(themes.Count, heroes.Count); i++)
        {
            if (i < themes.Count)
            {
                // The same zero-based index makes the card id and picks the sprite, so reordering
                // the themes changes which world an id means.
                cards.Add(new HouseAdCreative("world-" + Index(i), Format(WorldHeadline, themes[i].Name), WorldTagline, worldSprite(i), false));
            }

            if (i < heroes.Count)
            {
                cards.Add(new HouseAdCreative("hero-" + Index(i), Format(HeroHeadline, heroes[i].Name), HeroTagline, heroSprite(i), true));
            }
        }

        return cards;
    }

    /// <summary>
    /// The invariant culture keeps card ids the same whatever the player's language settings.
    /// </summary>
    private static string Index(int i) => i.ToString(CultureInfo.InvariantCulture);

    private static string Format(string pattern, string name) => string.Format(CultureInfo.InvariantCulture, pattern, name);
}
