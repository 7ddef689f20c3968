namespace Tavrik.Content.Definitions;

/// <summary>The reminder series: its delays in hours and whether titles, texts and repeats are used.</summary>
public sealed record ReminderSettings(IReadOnlyList<int> Durations, bool RandomTitles, bool RandomText, bool RepeatedNotifications);
