using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Tavrik.Content.Definitions;
using Tavrik.Engine.Platform;
using Tavrik.Game.Level;

namespace Tavrik.Content.Catalog;

/// <summary>Reads the authored data files embedded in this assembly, holding each to the records it is read into.</summary>
public static class ContentCatalog
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter<PowerRoute>(), new JsonStringEnumConverter<Game.Items.DEGENERATETYPE>() },
    };

    private const string ThemesFile = "themes.json";
    private const string HeroesFile = "heroes.json";
    private const string PropsFile = "props.json";
    private const string SettingsFile = "settings.json";
    private const string RemindersFile = "reminders.json";
    private const string AdsFile = "ads.json";

    private static readonly Lazy<Checked<ThemeFile>> ThemeList = new(() => Read<ThemeFile>(ThemesFile));

    private static readonly Lazy<Checked<HeroFile>> HeroList = new(() => Read<HeroFile>(HeroesFile));

    private static readonly Lazy<Checked<PropFile>> PropTable = new(() => Read<PropFile>(PropsFile));

    private static readonly Lazy<Checked<MenuSettings>> Settings = new(() => Read<MenuSettings>(SettingsFile));

    private static readonly Lazy<Checked<ReminderSettings>> ReminderList = new(() => Read<ReminderSettings>(RemindersFile));

    private static readonly Lazy<Checked<AdSettings>> AdList = new(() => Read<AdSettings>(AdsFile));

    /// <summary>The files read here; the others are read by the catalog of what they describe.</summary>
    public static IReadOnlyList<string> FileNames { get; } = [ThemesFile, HeroesFile, PropsFile, SettingsFile, RemindersFile, AdsFile];

    public static IReadOnlyList<ThemeDefinition> Themes => ThemeList.Value.Value.Themes;

    public static IReadOnlyList<HeroDefinition> Heroes => HeroList.Value.Value.Heroes;

    public static MenuSettings Menu => Settings.Value.Value;

    public static ReminderSettings Reminders => ReminderList.Value.Value;

    public static AdSettings Ads => AdList.Value.Value;

    /// <summary>Scenery props by name: the parts each is drawn with, origin on the ground.</summary>
    public static IReadOnlyDictionary<string, IReadOnlyList<ShapePart>> Props => PropTable.Value.Value.Props;

    /// <summary>The problems of the files above; the game logs them once it has a log.</summary>
    public static IEnumerable<string> Problems =>
    [
        .. ThemeList.Value.Problems, .. HeroList.Value.Problems, .. PropTable.Value.Problems,
        .. Settings.Value.Problems, .. ReminderList.Value.Problems, .. AdList.Value.Problems,
    ];

    /// <summary>
    /// Reads an embedded file. Authored data ships inside the assembly, so a damaged one is a build fault, not a
    /// player's, and throws <see cref="JsonException"/>; keys that name nothing or are missing come back beside what was read.
    /// </summary>
    public static Checked<T> Read<T>(string fileName)
    {
        var problems = new List<string>();
        var value = Parse<T>(ReadText(fileName), fileName, problems);
        return new Checked<T>(value, problems);
    }

    /// <summary>The text of an embedded data file.</summary>
    public static string ReadText(string fileName)
    {
        var assembly = typeof(ContentCatalog).Assembly;
        var resource = assembly.GetManifestResourceNames().Single(n => n.EndsWith("." + fileName, StringComparison.Ordinal));
        using var stream = assembly.GetManifestResourceStream(resource)!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Reads data text the way the data files are written; throws <see cref="JsonException"/> on a damaged text. A key
    /// that names nothing, or a member left out that has no default, is logged as an error and the rest is read as written.
    /// </summary>
    public static T Parse<T>(string json, string file, Log log)
    {
        var problems = new List<string>();
        var value = Parse<T>(json, file, problems);
        problems.ForEach(log.Error);
        return value;
    }

    private static T Parse<T>(string json, string file, List<string> problems)
    {
        var utf8 = Encoding.UTF8.GetBytes(json);
        var value = JsonSerializer.Deserialize<T>(utf8, Options) ?? throw new InvalidDataException($"{file} is empty");
        problems.AddRange(ContentSchema.Problems(utf8, Options.GetTypeInfo(typeof(T)), file));
        return value;
    }

    private sealed record ThemeFile(IReadOnlyList<ThemeDefinition> Themes);

    private sealed record PropFile(Dictionary<string, IReadOnlyList<ShapePart>> Props);

    private sealed record HeroFile(IReadOnlyList<HeroDefinition> Heroes);
}
