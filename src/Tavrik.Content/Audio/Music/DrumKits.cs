using static Tavrik.Content.Audio.Synthesis.LayerPresets;

namespace Tavrik.Content.Audio.Music;

public static class DrumKits
{
    public static readonly DrumKit Standard = new(
        [Thump(150f, 50f, 0.25f, 0.9f), Crack(3000f, 1000f, 0.008f, 0.15f)],
        [Crack(6000f, 800f, 0.14f, 0.45f), Thump(200f, 160f, 0.08f, 0.35f)],
        [Crack(14000f, 7000f, 0.03f, 0.22f)]);

    /// <summary>Punchier and lower, for the fiercer worlds.</summary>
    public static readonly DrumKit Heavy = new(
        [Thump(130f, 42f, 0.32f, 1f), Crack(2500f, 600f, 0.012f, 0.2f)],
        [Crack(5000f, 500f, 0.2f, 0.55f), Thump(180f, 130f, 0.12f, 0.45f)],
        [Crack(12000f, 6000f, 0.05f, 0.2f)]);

    /// <summary>Soft mallets and brushes for the calm worlds.</summary>
    public static readonly DrumKit Soft = new(
        [Thump(110f, 55f, 0.3f, 0.7f)],
        [Crack(3500f, 600f, 0.18f, 0.25f)],
        [Crack(9000f, 5000f, 0.06f, 0.12f)]);

    /// <summary>Hand drums: a deep bending stroke, a ringing rim stroke and a dry tap.</summary>
    public static readonly DrumKit Tabla = new(
        [Thump(120f, 85f, 0.35f, 0.9f) with { SweepSeconds = 0.3f }],
        [Ring(440f, 0.18f, 0.4f), Ring(660f, 0.12f, 0.2f), Crack(5000f, 1500f, 0.02f, 0.25f)],
        [Crack(4000f, 1800f, 0.025f, 0.25f)]);

    /// <summary>Synthetic drums with a clap, for the sky world.</summary>
    public static readonly DrumKit Electronic = new(
        [Thump(180f, 45f, 0.28f, 1f) with { SweepSeconds = 0.05f }],
        [Crack(2500f, 900f, 0.03f, 0.4f) with { Repeats = 3, RepeatEvery = 0.012f }, Crack(2200f, 900f, 0.15f, 0.3f, delay: 0.03f)],
        [Crack(16000f, 9000f, 0.02f, 0.2f)]);
}
