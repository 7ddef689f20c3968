namespace Tavrik.Desktop.Hosting;

/// <summary>Where the game keeps its preferences, log and other files.</summary>
internal static class DataFolder
{
    public const string LogFileName = "tavrik.log";
    public const string PrefsFileName = "prefs.json";
    public const string AnalyticsFileName = "analytics.jsonl";
    public const string NotificationsFileName = "notifications.json";

    /// <summary>The given folder, else $XDG_DATA_HOME/tavrik, else ~/.local/share/tavrik; created if missing.</summary>
    public static string Prepare(string? requested)
    {
        var folder = Resolve(requested);
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>The folder <see cref="Prepare"/> would use, without creating it.</summary>
    public static string Resolve(string? requested) => Path.GetFullPath(requested ?? DefaultFolder());

    private static string DefaultFolder()
    {
        // The XDG base directory rules call relative values invalid: they must be ignored.
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, "tavrik");
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "tavrik");
    }
}
