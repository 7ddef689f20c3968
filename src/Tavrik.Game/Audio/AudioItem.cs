using Tavrik.Engine.Audio;

namespace Tavrik.Game.Audio;

/// <summary>One named sound of the audio player's table, with its variants.</summary>
public sealed class AudioItem
{
    public string name = "";

    /// <summary>Multiplied by the category volume (sound effects or music).</summary>
    public float volume = 1f;

    /// <summary>Least game time between two positional plays of this sound.</summary>
    public float MinTimeBetweenCall;

    public bool loop;

    /// <summary>The variants; one is picked at random per play.</summary>
    public IReadOnlyList<AudioClip> clip = [];

    /// <summary>A clip still being made (the long music loops); played instead of <see cref="clip"/> when set.</summary>
    public PendingClip? pending;

    /// <summary>Game time of the last positional play; a sound never played is never held back.</summary>
    public float lastTimePlayed = float.NegativeInfinity;
}
