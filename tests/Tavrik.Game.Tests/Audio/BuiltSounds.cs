using Tavrik.Content.Audio;
using Tavrik.Engine.Audio;

namespace Tavrik.Game.Tests.Audio;

/// <summary>The sound table and every music loop, rendered once for all lint tests.</summary>
public sealed class BuiltSounds
{
    public BuiltSounds()
    {
        Table = SoundTable.Build();
        Music = Table.Music.All();
    }

    public SoundTable Table { get; }

    public IReadOnlyList<AudioClip> Music { get; }
}
