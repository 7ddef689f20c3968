namespace Tavrik.Content.Audio.Music;

/// <summary>The parts a piece is arranged from; an arrangement writes them as letters (A, B, F, R, X).</summary>
public enum MusicSection
{
    /// <summary>The theme as written.</summary>
    A,

    /// <summary>The tune answered: its bars in the other order, a third above it, busier hats.</summary>
    B,

    /// <summary>One bar of drum roll into the next part.</summary>
    Fill,

    /// <summary>The drums drop out; held bass and pad under a sparse tune.</summary>
    Break,

    /// <summary>The boss part: doubled kick and bass, the tune in thirds over a growling drone.</summary>
    Boss,
}
