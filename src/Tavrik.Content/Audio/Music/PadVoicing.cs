namespace Tavrik.Content.Audio.Music;

/// <summary>What the sustained part holds each bar.</summary>
public enum PadVoicing
{
    None,

    /// <summary>The bar's triad.</summary>
    Chord,

    /// <summary>Key note and fifth throughout, like a tanpura.</summary>
    Drone,
}
