using Tavrik.Engine.Audio;

namespace Tavrik.Content.Audio.Music;

/// <summary>
/// The music loops, each made on a worker thread the first time it is asked for: rendering them all up front, or on
/// the main thread, would slow start-up and stall the frame a level starts on. Together they take hundreds of
/// megabytes, so a scene holds only the ones it needs.
/// </summary>
public sealed class MusicTable
{
    private readonly PendingClip[] _themes;
    private readonly PendingClip[] _bosses;

    public MusicTable()
        : this(MusicThemes.Themes, MusicThemes.Menu)
    {
    }

    public MusicTable(IReadOnlyList<MusicTheme> themes, MusicTheme menu)
    {
        _themes = [.. themes.Select(static t => new PendingClip(t.Name, () => MusicRenderer.Render(t).Clip))];
        _bosses = [.. themes.Select(static t => new PendingClip(t.Name + MusicRenderer.BossSuffix, () => MusicRenderer.Render(t, boss: true).Clip))];
        Menu = new PendingClip(menu.Name, () => MusicRenderer.Render(menu).Clip);
    }

    public int ThemeCount => _themes.Length;

    public PendingClip Menu { get; }

    /// <summary>The loop of a theme, or null for an index outside 0..ThemeCount-1.</summary>
    public PendingClip? Theme(int index) => index >= 0 && index < _themes.Length ? _themes[index] : null;

    /// <summary>The loop a theme's boss waves play, or null for an index outside the table.</summary>
    public PendingClip? Boss(int index) => index >= 0 && index < _bosses.Length ? _bosses[index] : null;

    /// <summary>The loops a scene may play: the menu's, and a theme's own and its boss's for a theme scene.</summary>
    public IReadOnlyList<PendingClip> NeededIn(int? themeIndex) =>
        themeIndex is { } index && Theme(index) is { } theme ? [Menu, theme, Boss(index)!] : [Menu];

    /// <summary>Every loop, the themes', their bosses' and the menu's last; waits for them, made in parallel.</summary>
    public IReadOnlyList<AudioClip> All()
    {
        PendingClip[] all = [.. _themes, .. _bosses, Menu];
        foreach (var pending in all)
        {
            pending.Begin();
        }

        return [.. all.Select(static p => p.Wait())];
    }
}
