using System.Text.Json;
using System.Text.Json.Serialization;
using Tavrik.Game.Level;

namespace Tavrik.Content.Catalog;

/// <summary>Reads the authored data files embedded in this assembly.</summary>
public static class ContentData
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter<PowerRoute>(), new JsonStringEnumConverter<Game.Items.DEGENERATETYPE>() },
    };

    private static readonly Lazy<IReadOnlyList<ThemeDefinition>> ThemeList =
        new(() => Read<ThemeFile>("themes.json").Themes);

    private static readonly Lazy<IReadOnlyList<HeroDefinition>> HeroList =
        new(() => Read<HeroFile>("heroes.json").Heroes);

    private static readonly Lazy<IReadOnlyDictionary<string, IReadOnlyList<ShapePart>>> PropTable =
        new(() => Read<PropFile>("props.json").Props);

    private static readonly Lazy<MenuSettings> Settings = new(() => Read<MenuSettingsFile>("settings.json").ToSettings());

    private static readonly Lazy<ReminderSettings> ReminderList = new(() => Read<ReminderSettings>("reminders.json"));

    public static IReadOnlyList<ThemeDefinition> Themes => ThemeList.Value;

    public static IReadOnlyList<HeroDefinition> Heroes => HeroList.Value;

    public static MenuSettings Menu => Settings.Value;

    public static ReminderSettings Reminders => ReminderList.Value;

    /// <summary>Scenery props by name: the parts each is drawn with, origin on the ground.</summary>
    public static IReadOnlyDictionary<string, IReadOnlyList<ShapePart>> Props => PropTable.Value;

    /// <summary>Authored data ships inside the assembly, so a failure here is a build fault, not a player's.</summary>
    public static T Read<T>(string fileName) => Parse<T>(ReadText(fileName), fileName);

    /// <summary>The text of an embedded data file.</summary>
    public static string ReadText(string fileName)
    {
        var assembly = typeof(ContentData).Assembly;
        var resource = assembly.GetManifestResourceNames().Single(n => n.EndsWith("." + fileName, StringComparison.Ordinal));
        using var stream = assembly.GetManifestResourceStream(resource)!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>Reads data text the way the data files are written; throws <see cref="JsonException"/> on a damaged text.</summary>
    public static T Parse<T>(string json, string what) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new InvalidDataException($"{what} is empty");

    private sealed record ThemeFile(IReadOnlyList<ThemeDefinition> Themes);

    private sealed record PropFile(Dictionary<string, IReadOnlyList<ShapePart>> Props);

    private sealed record HeroFile(IReadOnlyList<HeroDefinition> Heroes);

    private sealed record MenuSettingsFile(Game.Menus.MenuUrls Urls, StorySettings Story, ResultSettings Results, Game.Input.MenuNavigationTuning Navigation)
    {
        public MenuSettings ToSettings() => new(Urls, Story, Results, Navigation);
    }
}
