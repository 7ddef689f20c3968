using System.Text.Json;
using Tavrik.Content.Catalog;
using Tavrik.Content.Definitions;
using Tavrik.Engine.Platform;
using Tavrik.Engine.Rendering;

namespace Tavrik.Content.Heroes.Tuning;

/// <summary>Reads the per-hero tuning file and lines it up with the hero list.</summary>
public static class HeroTuningCatalog
{
    public const string FileName = "hero-tuning.json";

    /// <summary>One tuning per hero of the hero list, in its order.</summary>
    public static IReadOnlyList<HeroTuning> Load(Log log) => Parse(ContentCatalog.ReadText(FileName), ContentCatalog.Heroes, log);

    /// <summary>
    /// A damaged file or a hero missing from it is logged and that hero plays with default values, so a bad data
    /// file never stops the game.
    /// </summary>
    public static IReadOnlyList<HeroTuning> Parse(string json, IReadOnlyList<HeroDefinition> heroes, Log log)
    {
        IReadOnlyList<HeroTuning?> authored;
        try
        {
            authored = ContentCatalog.Parse<TuningFile>(json, FileName, log).Heroes ?? [];
        }
        catch (Exception e) when (e is JsonException or InvalidDataException)
        {
            log.Error($"{FileName} is damaged ({e.Message}); every hero plays with default values");
            authored = [];
        }

        var tunings = new List<HeroTuning>(heroes.Count);
        foreach (var hero in heroes)
        {
            var tuning = authored.FirstOrDefault(t => t?.Name == hero.Name);
            if (tuning is null)
            {
                log.Error($"{FileName}: no tuning for hero '{hero.Name}'; it plays with default values");
                tuning = HeroTuning.Untuned(hero.Name);
            }

            tunings.Add(WithReadableLook(tuning, log));
        }

        return tunings;
    }

    private static HeroTuning WithReadableLook(HeroTuning tuning, Log log)
    {
        var look = tuning.Look ?? new HeroLook();
        try
        {
            Rgba.FromHex(look.Hair);
        }
        catch (Exception e) when (e is FormatException or ArgumentNullException)
        {
            log.Error($"{FileName}: hero '{tuning.Name}' has hair colour {look.Hair ?? "(none)"}: {e.Message}; using the default");
            look = look with { Hair = new HeroLook().Hair };
        }

        return tuning with { Look = look };
    }

    private sealed record TuningFile(IReadOnlyList<HeroTuning?>? Heroes);
}
