namespace Tavrik.Content.Audio.Music;

/// <summary>Seven-note scales as semitones above the key note.</summary>
public static class Scales
{
    public static readonly IReadOnlyList<int> Major = [0, 2, 4, 5, 7, 9, 11];
    public static readonly IReadOnlyList<int> Minor = [0, 2, 3, 5, 7, 8, 10];
    public static readonly IReadOnlyList<int> Dorian = [0, 2, 3, 5, 7, 9, 10];
    public static readonly IReadOnlyList<int> Phrygian = [0, 1, 3, 5, 7, 8, 10];
    public static readonly IReadOnlyList<int> Mixolydian = [0, 2, 4, 5, 7, 9, 10];
    public static readonly IReadOnlyList<int> HarmonicMinor = [0, 2, 3, 5, 7, 8, 11];

    /// <summary>The morning raga scale: flat second and sixth around a major third.</summary>
    public static readonly IReadOnlyList<int> Bhairav = [0, 1, 4, 5, 7, 8, 11];

    /// <summary>Semitones above the key note of a scale degree; degrees past 6 or below 0 move by octaves.</summary>
    public static int Semitones(IReadOnlyList<int> scale, int degree)
    {
        var octave = (int)Math.Floor(degree / (double)scale.Count);
        return scale[degree - (octave * scale.Count)] + (12 * octave);
    }

    public static float Hz(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);
}
