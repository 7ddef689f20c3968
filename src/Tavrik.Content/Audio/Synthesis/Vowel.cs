/*
 * Holds formant centres for FormantFilter, with ready-made vowels and ways to blend or shift them.
 */
namespace Tavrik.Content.Audio.Synthesis;

/// <summary>The first three formants of a sung or shouted vowel, in Hz.</summary>
public readonly record struct Vowel(float F1, float F2, float F3)
{
    public static readonly Vowel A = new(800f, 1200f, 2500f);
    public static readonly Vowel E = new(450f, 1900f, 2600f);
    public static readonly Vowel O = new(500f, 850f, 2400f);
    public static readonly Vowel U = new(330f, 700f, 2450f);
    public static readonly Vowel Uh = new(600f, 1100f, 2450f);

    /// <summary>
    /// Linear in Hz and not clamped: A to O at 0.5 gives an F1 of 650.
    /// </summary>
    public static Vowel Lerp(Vowel from, Vowel to, float t) => new(
        from.F1 + ((to.F1 - from.F1) * t),
        from.F2 + ((to.F2 - from.F2) * t),
        from.F3 + ((to.F3 - from.F3) * t));

    /// <summary>
    /// One factor for all three keeps their ratios, so the vowel shifts as a whole.
    /// </summary>
    public Vowel Scaled(float factor) => new(F1 * factor, F2 * factor, F3 * factor);
}
