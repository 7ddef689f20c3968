using Tavrik.Content.Audio.Synthesis;

namespace Tavrik.Content.Audio.Music;

/// <summary>
/// A looping piece: key, tempo, a chord per bar and one-bar patterns of 16 steps, played through an arrangement of
/// parts (<see cref="MusicSection"/>); <paramref name="Bars"/> is the length of a long part.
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

    /// <summary>The parts in order, as letters: A, B, F (fill), R (break), X (boss).</summary>
    public string Arrangement { get; init; } = "A B F A R B F";

    /// <summary>What a boss wave hears instead; it opens with a fill, so the switch sounds meant.</summary>
    public string BossArrangement { get; init; } = "F X B X";

    public float BarSeconds => 4 * 60f / Bpm;

    public float LengthSeconds => LengthOf(Arrangement);

    public int BarsOf(MusicSection section) => SectionStyle.Of(section).Bars is > 0 and var bars ? bars : Bars;

    public float LengthOf(string arrangement) => Parse(arrangement).Sum(BarsOf) * BarSeconds;

    /// <summary>The parts an arrangement names; throws <see cref="FormatException"/> on a letter that names none.</summary>
    public IReadOnlyList<MusicSection> Parse(string arrangement) =>
        [.. arrangement.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(letter => letter switch
        {
            "A" => MusicSection.A,
            "B" => MusicSection.B,
            "F" => MusicSection.Fill,
            "R" => MusicSection.Break,
            "X" => MusicSection.Boss,
            _ => throw new FormatException($"{Name}: \"{letter}\" in \"{arrangement}\" is none of A, B, F, R, X"),
        })];
}
