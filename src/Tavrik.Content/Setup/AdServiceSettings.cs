using System.Globalization;
using Tavrik.Content.Catalog;
using Tavrik.Content.Definitions;
using Tavrik.Content.Heroes;
using Tavrik.Content.Menus;
using Tavrik.Engine.Platform;
using Tavrik.Engine.Platform.Ads;

namespace Tavrik.Content.Setup;

/// <summary>The house ad service's settings as the authored ad settings describe them.</summary>
public static class AdServiceSettings
{
    /// <summary>Reads a network condition by name; an unknown one is logged and counts as online.</summary>
    public static AdNetworkCondition ParseCondition(string name, Log log)
    {
        if (Enum.TryParse<AdNetworkCondition>(name, ignoreCase: true, out var condition) && Enum.IsDefined(condition))
        {
            return condition;
        }

        log.Warn($"unknown ad network condition \"{name}\", using online");
        return AdNetworkCondition.Online;
    }

    /// <summary>The service's settings, with one card per world and per hero of the game.</summary>
    public static HouseAdSettings For(AdSettings settings, Log log) => new()
    {
        Condition = ParseCondition(settings.Condition, log),
        LoadSeconds = settings.LoadSeconds,
        SlowLoadSeconds = settings.SlowLoadSeconds,
        EventSeconds = settings.EventSeconds,
        RewardedSeconds = settings.RewardedSeconds,
        InterstitialCloseSeconds = settings.InterstitialCloseSeconds,
        RewardType = settings.RewardType,
        RewardAmount = settings.RewardAmount,
        Creatives = Creatives(settings),
    };

    // Worlds and heroes take turns, so one run shows a mix of both.
    private static List<HouseAdCreative> Creatives(AdSettings settings)
    {
        var themes = ContentCatalog.Themes;
        var heroes = ContentCatalog.Heroes;
        var cards = new List<HouseAdCreative>();
        for (var i = 0; i < Math.Max(themes.Count, heroes.Count); i++)
        {
            if (i < themes.Count)
            {
                cards.Add(new HouseAdCreative("world-" + Index(i), Format(settings.WorldHeadline, themes[i].Name), settings.WorldTagline, ThemePageBuilder.ThemeSprite(i), false));
            }

            if (i < heroes.Count)
            {
                cards.Add(new HouseAdCreative("hero-" + Index(i), Format(settings.HeroHeadline, heroes[i].Name), settings.HeroTagline, HeroPortrait.SpriteFor(i), true));
            }
        }

        return cards;
    }

    private static string Index(int i) => i.ToString(CultureInfo.InvariantCulture);

    private static string Format(string pattern, string name) => string.Format(CultureInfo.InvariantCulture, pattern, name);
}
