using Tavrik.Engine.Audio;

namespace Tavrik.Content.Audio.Music;

/// <summary>The music loops, each rendered the first time it is asked for (rendering all of them up front would slow start-up).</summary>
public sealed class MusicTable
{
    private readonly Lazy<AudioClip>[] _themes;
    private readonly Lazy<AudioClip> _menu;

    public MusicTable()
        : this(MusicThemes.Themes, MusicThemes.Menu)
    {
    }

    public MusicTable(IReadOnlyList<MusicTheme> themes, MusicTheme menu)
    {
        _themes = [.. themes.Select(static t => new Lazy<AudioClip>(() => MusicRenderer.Render(t)))];
        _menu = new Lazy<AudioClip>(() => MusicRenderer.Render(menu));
    }

    public int ThemeCount => _themes.Length;

    public AudioClip Menu => _menu.Value;

    /// <summary>The loop of a theme, or null for an index outside 0..ThemeCount-1.</summary>
    public AudioClip? Theme(int index) => index >= 0 && index < _themes.Length ? _themes[index].Value : null;

    /// <summary>Every loop, the menu's last; renders whatever is not rendered yet, in parallel.</summary>
    public IReadOnlyList<AudioClip> All()
    {
        var all = new AudioClip[_themes.Length + 1];
        Parallel.For(0, all.Length, i => all[i] = i < _themes.Length ? _themes[i].Value : _menu.Value);
        return all;
    }
}
