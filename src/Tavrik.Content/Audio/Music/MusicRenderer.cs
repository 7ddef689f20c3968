/*
 * Renders a theme, or its boss arrangement, to a looping clip with a mark for each part. Render
 * sizes one buffer for the whole arrangement, parses the patterns once, and has RenderBar mix pad,
 * drums, bass and lead into it bar by bar; every sound reaches the buffer through Place, which
 * wraps its tail. Mastering and offset removal then run over the finished mix, in that order.
 * Noise seeds are derived from the theme's name, the bar and the step.
 */
using Tavrik.Content.Audio.Synthesis;
using Tavrik.Engine.Audio;

namespace Tavrik.Content.Audio.Music;

/// <summary>
/// Plays a theme's patterns through its arrangement into a buffer exactly one loop long; notes ringing past the end
/// continue at the start, so the clip loops without a seam.
/// </summary>
public static class MusicRenderer
{
    /// <summary>The boss arrangement of a piece is named like the piece with this after it.</summary>
    public const string BossSuffix = "_Boss";

    private const float PeakDb = -3f;
    private const float Drive = 0.4f;
    private const float BossDrive = 1.6f;
    private const float SoftHit = 0.55f;
    /// <summary>
    /// Notes are held for 85% of their written length, which leaves a gap before the next one.
    /// </summary>
    private const float NoteGate = 0.85f;
    private const int LeadOctaves = 2;
    /// <summary>
    /// This and Octave count scale degrees, not semitones; 7 degrees make an octave in a seven-note
    /// scale.
    /// </summary>
    private const int Third = 2;
    private const int Octave = 7;
    private const float HarmonyGain = 0.6f;
    private const float OctaveBassGain = 0.5f;
    /// <summary>
    /// Goes through Hits like a theme's own patterns, so it needs exactly StepsPerBar characters or
    /// every render throws.
    /// </summary>
    private const string Roll = "....o.o.ooooxxxx";

    public static MusicRender Render(MusicTheme theme, bool boss = false)
    {
        var rate = SoundRenderer.SampleRate;
        // A step is a quarter of a beat: at 120 beats per minute, 60 / 120 / 4 = 0.125 s, so a
        // 16-step bar lasts 2 s.
        var step = 60f / theme.Bpm / 4f;
        var parts = theme.Parse(boss ? theme.BossArrangement : theme.Arrangement);
        // The length uses the same rounding as the bar starts, so the last part ends exactly at
        // the buffer's end.
        var samples = new float[Offset(parts.Sum(theme.BarsOf) * MusicTheme.StepsPerBar, step, rate)];
        // Malformed patterns throw here, before any sound is rendered.
        var patterns = new Patterns(theme);
        var seed = NoiseSource.SeedOf(theme.Name, boss ? 1 : 0);
        var marks = new List<MusicSectionMark>(parts.Count);
        var bar = 0;
        foreach (var part in parts)
        {
            var style = SectionStyle.Of(part);
            var bars = theme.BarsOf(part);
            var start = Offset(bar * MusicTheme.StepsPerBar, step, rate);
            for (var b = 0; b < bars; b++)
            {
                // Bar seeds lie 977 apart and a bar's last step starts at 15 * 31 + 1 = 466, so
                // neighbouring bars draw different seeds.
                RenderBar(theme, patterns, style, b, Offset((bar + b) * MusicTheme.StepsPerBar, step, rate), step, seed + (uint)((bar + b) * 977), samples);
            }

            bar += bars;
            // Taking the length as a difference of rounded offsets makes the marks meet without
            // gaps or overlaps.
            marks.Add(new MusicSectionMark(part, start, Offset(bar * MusicTheme.StepsPerBar, step, rate) - start));
        }

        Mastering.Finish(samples, PeakDb, boss ? BossDrive : Drive, rate, loop: true);
        // Must follow Finish, whose saturation creates the offset; the peak can shift by the small
        // mean removed.
        RemoveOffset(samples);
        return new MusicRender(new AudioClip(boss ? theme.Name + BossSuffix : theme.Name, rate, samples), marks);
    }

    /// <param name="barInPart">Counts from the part's start, so every part opens on the first chord and tune bar.</param>
    private static void RenderBar(MusicTheme theme, Patterns patterns, SectionStyle style, int barInPart, int barOffset, float step, uint seed, float[] samples)
    {
        var rate = SoundRenderer.SampleRate;
        var chord = theme.Chords[barInPart % theme.Chords.Count];
        var barSeconds = MusicTheme.StepsPerBar * step;
        RenderPad(theme, chord, style.BedGain, barOffset, barSeconds, seed, samples);
        if (style.Growl)
        {
            Place(Instruments.Drone with { Hz = Scales.Hz(theme.KeyMidi), Hold = barSeconds, Gain = Instruments.Drone.Gain * 2f }, seed, samples, barOffset);
        }

        var melodyBars = patterns.Melody.Length;
        // Rotate starts the tune halfway: with four melody bars, bar 0 plays the third and bar 2
        // the first. The theme needs at least one melody bar, or the remainder divides by zero.
        var tune = patterns.Melody[(barInPart + (style.Rotate ? melodyBars / 2 : 0)) % melodyBars];
        for (var i = 0; i < MusicTheme.StepsPerBar; i++)
        {
            var offset = barOffset + (int)MathF.Round(i * step * rate);
            var hitSeed = seed + (uint)(i * 31) + 1;
            var kick = style.Drums ? patterns.Kick[i] : 0f;
            // These kicks sound at full strength even when Drums is off: on steps 0, 4, 8 and 12
            // for DoubleKick, on the first step alone for Roll.
            if ((style.DoubleKick && i % 4 == 0) || (style.Roll && i == 0))
            {
                kick = 1f;
            }

            var snare = style.Drums ? patterns.Snare[i] : style.Roll ? patterns.Roll[i] : 0f;
            // Level 1 plays the pattern, level 2 also fills its silent even steps softly, and
            // level 3 ignores it for loud even and soft odd steps.
            var hat = style.Hats switch
            {
                1 => patterns.Hat[i],
                2 => patterns.Hat[i] > 0f ? patterns.Hat[i] : i % 2 == 0 ? SoftHit : 0f,
                3 => i % 2 == 0 ? 1f : SoftHit,
                _ => 0f,
            };
            // Hit advances hitSeed once per layer sounded, so each layer gets its own noise and
            // the seeds of the notes below depend on which drums played.
            Hit(theme.Kit.Kick, kick, ref hitSeed, samples, offset);
            Hit(theme.Kit.Snare, snare, ref hitSeed, samples, offset);
            Hit(theme.Kit.Hat, hat, ref hitSeed, samples, offset);

            var bass = style.HeldBass ? (i == 0 ? new Note(0, MusicTheme.StepsPerBar) : null) : patterns.Bass[i];
            if (bass is { } b)
            {
                // Bass degrees count from the chord: chord 3 with degree 2 plays scale degree 5.
                var midi = theme.KeyMidi + Scales.Semitones(theme.Scale, chord + b.Degree);
                PlayNote(theme.BassSound with { Gain = theme.BassSound.Gain * style.BedGain }, midi, b.Steps * step, hitSeed, samples, offset);
                if (style.DoubleKick)
                {
                    var octave = theme.KeyMidi + Scales.Semitones(theme.Scale, chord + b.Degree + Octave);
                    PlayNote(theme.BassSound with { Gain = theme.BassSound.Gain * OctaveBassGain }, octave, b.Steps * step, hitSeed + 1, samples, offset);
                }
            }

            // Lead level 1 thins the tune to notes that start on a beat, cut to two steps; higher
            // levels play it whole.
            if (style.Lead > 0 && tune[i] is { } m && (style.Lead > 1 || i % 4 == 0))
            {
                var steps = style.Lead > 1 ? m.Steps : Math.Min(m.Steps, 2);
                PlayNote(theme.LeadSound, LeadMidi(theme, m.Degree), steps * step, hitSeed + 2, samples, offset);
                if (style.Harmony)
                {
                    PlayNote(theme.LeadSound with { Gain = theme.LeadSound.Gain * HarmonyGain }, LeadMidi(theme, m.Degree + Third), steps * step, hitSeed + 3, samples, offset);
                }
            }
        }
    }

    /// <summary>
    /// Tune degrees count from the key, not the chord, so the melody doesn't move with the harmony.
    /// </summary>
    private static int LeadMidi(MusicTheme theme, int degree) => theme.KeyMidi + (12 * LeadOctaves) + Scales.Semitones(theme.Scale, degree);

    private static void Hit(IReadOnlyList<ToneLayer> layers, float velocity, ref uint seed, float[] samples, int offset)
    {
        if (velocity <= 0f)
        {
            return;
        }

        foreach (var layer in layers)
        {
            Place(layer with { Gain = layer.Gain * velocity }, seed++, samples, offset);
        }
    }

    private static void RenderPad(MusicTheme theme, int chord, float gain, int offset, float barSeconds, uint seed, float[] samples)
    {
        if (theme.PadSound is not { } pad || theme.Pad == PadVoicing.None)
        {
            return;
        }

        // The drone voicing keeps degrees 0 and 4 of the key under every chord; otherwise the pad
        // stacks a triad on the chord.
        int[] degrees = theme.Pad == PadVoicing.Drone ? [0, 4] : [chord, chord + 2, chord + 4];
        foreach (var degree in degrees)
        {
            var midi = theme.KeyMidi + 12 + Scales.Semitones(theme.Scale, degree);
            // Letting go half a release early makes the fade straddle the bar line: a 2 s bar with
            // a 0.6 s release holds for 1.7 s, and the tail overlaps the next bar's pad.
            Place(pad with { Hz = Scales.Hz(midi), Hold = barSeconds - (pad.Envelope.Release * 0.5f), Gain = pad.Gain * gain }, seed++, samples, offset);
        }
    }

    /// <summary>A loop's average (saturation leaves some) is its offset from silence; taking it away leaves the seam untouched.</summary>
    private static void RemoveOffset(float[] samples)
    {
        // Summed in double, since a float total would lose small samples over a long loop.
        var sum = 0.0;
        foreach (var s in samples)
        {
            sum += s;
        }

        var mean = (float)(sum / Math.Max(samples.Length, 1));
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] -= mean;
        }
    }

    private static void PlayNote(ToneLayer sound, int midi, float seconds, uint seed, float[] samples, int offset) =>
        Place(sound with { Hz = Scales.Hz(midi), Hold = seconds * NoteGate }, seed, samples, offset);

    private static void Place(ToneLayer layer, uint seed, float[] samples, int offset) =>
        LayerRenderer.Render(layer, 1f, seed, SoundRenderer.SampleRate, samples, offset, wrap: true);

    /// <summary>
    /// Positions are computed from the step count each time rather than by adding rounded lengths,
    /// so rounding errors don't build up.
    /// </summary>
    private static int Offset(int step, float stepSeconds, int rate) => (int)MathF.Round(step * stepSeconds * rate);

    /// <summary>A theme's patterns, read once per render.</summary>
    private sealed class Patterns(MusicTheme theme)
    {
        public float[] Kick { get; } = Hits(theme, theme.Kick);

        public float[] Snare { get; } = Hits(theme, theme.Snare);

        public float[] Hat { get; } = Hits(theme, theme.Hat);

        public float[] Roll { get; } = Hits(theme, MusicRenderer.Roll);

        public Note?[] Bass { get; } = Notes(theme, theme.Bass);

        public Note?[][] Melody { get; } = [.. theme.Melody.Select(bar => Notes(theme, bar))];

        private static float[] Hits(MusicTheme theme, string pattern)
        {
            if (pattern.Length != MusicTheme.StepsPerBar)
            {
                throw new FormatException($"{theme.Name}: drum pattern \"{pattern}\" needs {MusicTheme.StepsPerBar} steps");
            }

            // Any character other than 'x' and 'o' counts as silence, with no error.
            return [.. pattern.Select(static c => c switch { 'x' => 1f, 'o' => SoftHit, _ => 0f })];
        }

        private static Note?[] Notes(MusicTheme theme, string pattern)
        {
            var tokens = pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (tokens.Length != MusicTheme.StepsPerBar)
            {
                throw new FormatException($"{theme.Name}: note pattern \"{pattern}\" needs {MusicTheme.StepsPerBar} steps");
            }

            var notes = new Note?[tokens.Length];
            for (var i = 0; i < tokens.Length; i++)
            {
                // "-2" parses as a degree below the root, while a lone "-" doesn't parse and
                // extends the note before it. "0 - - 2" gives degree 0 for three steps, then
                // degree 2 for one. A note stops at the end of its pattern, so it can't be tied
                // into the next bar, and a "-" with no note before it is silent.
                if (int.TryParse(tokens[i], out var degree))
                {
                    var steps = 1;
                    while (i + steps < tokens.Length && tokens[i + steps] == "-")
                    {
                        steps++;
                    }

                    notes[i] = new Note(degree, steps);
                }
                else if (tokens[i] is not ("." or "-"))
                {
                    throw new FormatException($"{theme.Name}: \"{tokens[i]}\" is not a degree, '.' or '-'");
                }
            }

            return notes;
        }
    }

    private readonly record struct Note(int Degree, int Steps);
}
