using Tavrik.Content.Audio.Synthesis;

namespace Tavrik.Content.Audio.Music;

/// <summary>
/// A looping piece: key, tempo, a chord per bar and one-bar patterns of 16 steps.
/// Drum patterns use 'x' (hit), 'o' (soft hit) and '.' (rest). Bass and melody steps are space-separated
/// scale degrees ('.' rest, '-' hold); bass degrees count from the bar's chord, melody degrees from the key.
/// </summary>
public sealed record MusicTheme(string Name, int Bpm, int Bars, int KeyMidi, IReadOnlyList<int> Scale, IReadOnlyList<int> Chords)
{
    public const int StepsPerBar = 16;

    public required DrumKit Kit { get; init; }

    public required string Kick { get; init; }

    public required string Snare { get; init; }

    public required string Hat { get; init; }

    public required string Bass { get; init; }

    /// <summary>One string per bar, repeated when shorter than the piece.</summary>
    public required IReadOnlyList<string> Melody { get; init; }

    public required ToneLayer BassSound { get; init; }

    public required ToneLayer LeadSound { get; init; }

    public PadVoicing Pad { get; init; } = PadVoicing.None;

    public ToneLayer? PadSound { get; init; }

    public float LengthSeconds => Bars * 4 * 60f / Bpm;
}
