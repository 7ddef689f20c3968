using Tavrik.Content.Audio;
using Tavrik.Content.Audio.Music;
using Tavrik.Engine.Audio;

namespace Tavrik.Content.Tests.Audio;

/// <summary>The sound table and every music loop with its parts, rendered once for all lint tests.</summary>
public sealed class BuiltSounds
{
    public BuiltSounds()
    {
        Table = SoundTable.Build();
        var themes = MusicThemes.Themes;
        var renders = new MusicRender[themes.Count * 2];
        Parallel.For(0, renders.Length, i => renders[i] = MusicRenderer.Render(themes[i % themes.Count], boss: i >= themes.Count));
        Worlds = renders[..themes.Count];
        Bosses = renders[themes.Count..];
        Music = [.. renders.Select(static r => r.Clip), Table.Music.Menu.Wait()];
    }

    public SoundTable Table { get; }

    /// <summary>The world loops by theme index.</summary>
    public IReadOnlyList<MusicRender> Worlds { get; }

    /// <summary>The boss arrangements by theme index.</summary>
    public IReadOnlyList<MusicRender> Bosses { get; }

    /// <summary>Every loop as the table holds them: the worlds', the bosses', the menu's last.</summary>
    public IReadOnlyList<AudioClip> Music { get; }
}
