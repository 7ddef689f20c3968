using Tavrik.Content.Audio.Synthesis;
using Tavrik.Engine.Audio;

namespace Tavrik.Content.Audio.Music;

/// <summary>
/// Plays a theme's patterns into a buffer exactly one loop long; notes ringing past the end continue at the start,
/// so the clip loops without a seam.
/// </summary>
public static class MusicRenderer
{
    private const float PeakDb = -3f;
    private const float Drive = 0.4f;
    private const float SoftHit = 0.55f;
    private const float NoteGate = 0.85f;
    private const int LeadOctaves = 2;

    public static AudioClip Render(MusicTheme theme)
    {
        var rate = SoundRenderer.SampleRate;
        var step = 60f / theme.Bpm / 4f;
        var samples = new float[(int)MathF.Round(theme.Bars * MusicTheme.StepsPerBar * step * rate)];
        var drums = new[] { (Hits(theme, theme.Kick), theme.Kit.Kick), (Hits(theme, theme.Snare), theme.Kit.Snare), (Hits(theme, theme.Hat), theme.Kit.Hat) };
        var bass = Notes(theme, theme.Bass);
        var melody = theme.Melody.Select(bar => Notes(theme, bar)).ToArray();
        var seed = NoiseSource.SeedOf(theme.Name, 0);

        for (var bar = 0; bar < theme.Bars; bar++)
        {
            var chord = theme.Chords[bar % theme.Chords.Count];
            var barStart = bar * MusicTheme.StepsPerBar;
            RenderPad(theme, chord, Offset(barStart, step, rate), MusicTheme.StepsPerBar * step, seed + (uint)bar, samples);
            for (var i = 0; i < MusicTheme.StepsPerBar; i++)
            {
                var offset = Offset(barStart + i, step, rate);
                var hitSeed = seed + (uint)((barStart + i) * 31);
                foreach (var (hits, layers) in drums)
                {
                    if (hits[i] > 0f)
                    {
                        foreach (var layer in layers)
                        {
                            Place(layer with { Gain = layer.Gain * hits[i] }, hitSeed++, samples, offset);
                        }
                    }
                }

                if (bass[i] is { } b)
                {
                    PlayNote(theme.BassSound, theme.KeyMidi + Scales.Semitones(theme.Scale, chord + b.Degree), b.Steps * step, hitSeed, samples, offset);
                }

                if (melody[bar % melody.Length][i] is { } m)
                {
                    var midi = theme.KeyMidi + (12 * LeadOctaves) + Scales.Semitones(theme.Scale, m.Degree);
                    PlayNote(theme.LeadSound, midi, m.Steps * step, hitSeed, samples, offset);
                }
            }
        }

        Mastering.Finish(samples, PeakDb, Drive, rate, loop: true);
        return new AudioClip(theme.Name, rate, samples);
    }

    private static void RenderPad(MusicTheme theme, int chord, int offset, float barSeconds, uint seed, float[] samples)
    {
        if (theme.PadSound is not { } pad || theme.Pad == PadVoicing.None)
        {
            return;
        }

        int[] degrees = theme.Pad == PadVoicing.Drone ? [0, 4] : [chord, chord + 2, chord + 4];
        foreach (var degree in degrees)
        {
            var midi = theme.KeyMidi + 12 + Scales.Semitones(theme.Scale, degree);
            Place(pad with { Hz = Scales.Hz(midi), Hold = barSeconds - pad.Envelope.Release * 0.5f }, seed++, samples, offset);
        }
    }

    private static void PlayNote(ToneLayer sound, int midi, float seconds, uint seed, float[] samples, int offset) =>
        Place(sound with { Hz = Scales.Hz(midi), Hold = seconds * NoteGate }, seed, samples, offset);

    private static void Place(ToneLayer layer, uint seed, float[] samples, int offset) =>
        LayerRenderer.Render(layer, 1f, seed, SoundRenderer.SampleRate, samples, offset, wrap: true);

    private static int Offset(int step, float stepSeconds, int rate) => (int)MathF.Round(step * stepSeconds * rate);

    private static float[] Hits(MusicTheme theme, string pattern)
    {
        if (pattern.Length != MusicTheme.StepsPerBar)
        {
            throw new FormatException($"{theme.Name}: drum pattern \"{pattern}\" needs {MusicTheme.StepsPerBar} steps");
        }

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

    private readonly record struct Note(int Degree, int Steps);
}
