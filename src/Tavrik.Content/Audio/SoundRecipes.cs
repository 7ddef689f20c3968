/*
 * Describes the sound effects as data, each a stack of synthesized layers mixed under one name,
 * kind and peak level; no audio is made here. Most layers come from the LayerPresets helpers, and
 * a "with" expression adjusts a copy where a preset's arguments do not reach, such as repeats,
 * vibrato or an envelope. Properties an entry leaves out fall back to SoundRecipe's defaults: one
 * variant, a pitch spread of 0.06, a drive of 0.8 and no loop. The list is built once, when the
 * class is first used, and the same list is returned on every read.
 */
using Tavrik.Content.Audio.Synthesis;
using static Tavrik.Content.Audio.SoundKind;
using static Tavrik.Content.Audio.Synthesis.LayerPresets;
using N = Tavrik.Content.Audio.SoundNames;

namespace Tavrik.Content.Audio;

/// <summary>The game's sound effects, one recipe per name.</summary>
public static class SoundRecipes
{
    /// <summary>
    /// Delays line layers up in time: HealthPickup starts its notes at 0, 0.06, 0.12 and 0.18
    /// seconds, a rising major arpeggio whose last note, 2093 Hz, is joined by a ring an octave
    /// above at 4186 Hz. Changing one note's length or delay therefore means moving those after it.
    /// Drive 0 keeps swings, pickups, interface and ambient sounds clean, while impacts use 1 to 2
    /// for punch. Only Laugh and Birds set LoopSeconds; their delays place each call inside the
    /// loop, the last bird at 4.6 of 5 seconds, so shortening a loop means moving its late layers.
    /// </summary>
    public static IReadOnlyList<SoundRecipe> All { get; } =
    [
        new(N.PunchHit, Impact, -3f, [Thump(170f, 60f, 0.11f), Crack(3500f, 900f, 0.035f, 0.6f), Crack(900f, 0f, 0.09f, 0.5f)])
        { Variants = 3, Drive = 1.5f },
        new(N.KickHit, Impact, -3f, [Thump(130f, 48f, 0.16f), Crack(1400f, 200f, 0.08f, 0.6f), Crack(5000f, 2000f, 0.02f, 0.3f)])
        { Variants = 3, Drive = 1.5f },
        new(N.HeavyHit, Impact, -2.5f, [Thump(110f, 38f, 0.28f), Crack(1200f, 150f, 0.16f, 0.7f), Crack(6000f, 1800f, 0.04f, 0.35f)])
        { Variants = 2, Drive = 2f },
        new(N.GadhaHit, Impact, -3f,
        [
            Thump(100f, 40f, 0.3f), Crack(1500f, 150f, 0.12f, 0.6f),
            Ring(420f, 0.45f, 0.25f), Ring(1130f, 0.35f, 0.18f), Ring(1870f, 0.25f, 0.12f), Ring(2960f, 0.18f, 0.07f),
        ])
        { Variants = 2, Drive = 1.2f },
        new(N.PowerUpHit, Impact, -3f,
        [
            Thump(150f, 40f, 0.3f),
            Crack(6000f, 200f, 0.4f, 0.5f) with { LowPassEndHz = 500f },
            Blip(Waveform.Square, 880f, 220f, 0.25f, 0.2f) with { LowPassHz = 3000f },
        ])
        { Drive = 1.2f },
        new(N.WeaponHit, Impact, -3f, [Thump(200f, 90f, 0.08f), Crack(2500f, 600f, 0.06f, 0.8f), Ring(650f, 0.15f, 0.2f)])
        { Variants = 2, Drive = 1.3f },
        new(N.DefendHit, Impact, -4f, [Crack(4500f, 1500f, 0.03f, 0.7f), Thump(300f, 180f, 0.06f, 0.6f), Ring(900f, 0.12f, 0.15f)])
        { Variants = 2, Drive = 1f },
        new(N.EnemyGroundPunchHit, Impact, -3f,
        [
            Thump(95f, 40f, 0.22f), Crack(700f, 0f, 0.18f, 0.8f),
            Crack(3000f, 1200f, 0.04f, 0.3f) with { Repeats = 3, RepeatEvery = 0.035f, RepeatGain = 0.6f },
        ])
        { Variants = 2, Drive = 1.5f },
        new(N.Whoosh, Swing, -8f, [Swish(500f, 2400f, 0.22f)]) { Variants = 3, PitchSpread = 0.1f, Drive = 0f },
        new(N.WhooshHeavy, Swing, -7f, [Swish(300f, 1400f, 0.34f), Swish(150f, 600f, 0.3f, 0.6f)]) { Variants = 2, Drive = 0f },
        new(N.WeaponUse, Swing, -7f, [Swish(400f, 1800f, 0.26f, 1f, 3f)]) { Variants = 2, Drive = 0f },
        new(N.FootStep, Foley, -9f, [Crack(500f, 60f, 0.05f), Thump(110f, 70f, 0.04f, 0.5f), Crack(4000f, 2000f, 0.015f, 0.12f)])
        { Variants = 3, PitchSpread = 0.1f },
        new(N.Drop, Foley, -3f,
        [
            Thump(80f, 35f, 0.3f), Crack(600f, 0f, 0.25f, 0.9f),
            Thump(70f, 40f, 0.15f, 0.4f, delay: 0.12f), Crack(2500f, 800f, 0.08f, 0.25f, delay: 0.12f),
        ])
        { Variants = 2, Drive = 1.5f },
        new(N.HeroJump, Voice, -5f,
        [
            Crack(5000f, 1500f, 0.05f, 0.25f) with { Envelope = new Envelope(0.01f, 0.05f, 0f, 0.02f) },
            Vocal(Vowel.U, Vowel.A, 210f, 250f, 0.09f) with { Delay = 0.02f },
        ])
        { Variants = 2 },
        new(N.HeroLand, Voice, -6f, [Vocal(Vowel.Uh, Vowel.U, 170f, 140f, 0.08f)]) { Variants = 2 },
        new(N.HeroHit, Voice, -4f, [Vocal(Vowel.A, Vowel.Uh, 260f, 170f, 0.16f) with { Jitter = 0.03f }])
        { Variants = 3, Drive = 1.2f },
        new(N.HeroDeath, Voice, -4f,
        [Vocal(Vowel.A, Vowel.U, 280f, 110f, 0.9f) with { VibratoHz = 6f, VibratoDepth = 0.025f, Jitter = 0.04f, Envelope = new Envelope(0.02f, 1f, 0.25f, 0.15f) }])
        { Variants = 2, Drive = 1.2f },
        new(N.EnemyDeath, Voice, -4f,
        [
            Vocal(Vowel.O, Vowel.U, 120f, 55f, 0.7f) with
            {
                TremoloHz = 28f, TremoloDepth = 0.6f, Jitter = 0.06f, Envelope = new Envelope(0.02f, 0.8f, 0.25f, 0.15f),
            },
            new ToneLayer { Wave = Waveform.Saw, Hz = 60f, EndHz = 40f, LowPassHz = 400f, Hold = 0.6f, Envelope = new Envelope(0.05f, 0.6f, 0.5f, 0.2f), Gain = 0.4f },
            Crack(800f, 0f, 0.5f, 0.3f),
        ])
        { Variants = 2, Drive = 1.2f },
        new(N.HealthPickup, Item, -6f,
        [
            Blip(Waveform.Triangle, 1046.5f, 0f, 0.06f), Blip(Waveform.Triangle, 1318.5f, 0f, 0.06f, delay: 0.06f),
            Blip(Waveform.Triangle, 1568f, 0f, 0.06f, delay: 0.12f), Blip(Waveform.Triangle, 2093f, 0f, 0.2f, delay: 0.18f),
            Ring(4186f, 0.3f, 0.15f, delay: 0.18f),
        ])
        { Drive = 0f },
        new(N.WeaponPickup, Item, -6f,
        [
            Crack(9000f, 3000f, 0.05f, 0.3f), Ring(1200f, 0.35f, 0.3f), Ring(2750f, 0.25f, 0.2f), Ring(4100f, 0.18f, 0.12f),
            Blip(Waveform.Triangle, 523f, 0f, 0.06f, 0.5f), Blip(Waveform.Triangle, 784f, 0f, 0.12f, 0.5f, delay: 0.07f),
        ])
        { Drive = 0f },
        new(N.WeaponBreak, Item, -3f,
        [
            Thump(160f, 70f, 0.1f), Crack(3000f, 400f, 0.12f),
            Crack(6000f, 2000f, 0.03f, 0.5f, delay: 0.04f) with { Repeats = 5, RepeatEvery = 0.035f, RepeatGain = 0.7f, RepeatPitch = 0.9f },
        ])
        { Drive = 1.3f },
        new(N.BreakableHit, Impact, -3f,
        [
            Thump(140f, 60f, 0.12f), Crack(1800f, 300f, 0.15f) with { Resonance = 2f }, Ring(520f, 0.1f, 0.15f),
            Crack(5000f, 1500f, 0.025f, 0.4f, delay: 0.05f) with { Repeats = 4, RepeatEvery = 0.04f, RepeatGain = 0.7f },
        ])
        { Variants = 2, Drive = 1.3f },
        new(N.ButtonStart, Interface, -5f,
        [
            Blip(Waveform.Square, 784f, 0f, 0.06f, 0.5f), Blip(Waveform.Square, 1046.5f, 0f, 0.06f, 0.5f, delay: 0.07f),
            Blip(Waveform.Square, 1318.5f, 0f, 0.06f, 0.5f, delay: 0.14f),
            Blip(Waveform.Square, 1568f, 0f, 0.3f, 0.5f, delay: 0.21f) with { VibratoHz = 6f, VibratoDepth = 0.01f, LowPassHz = 3500f },
            Blip(Waveform.Sine, 784f, 0f, 0.35f, 0.4f, delay: 0.21f),
        ])
        { Drive = 0f },
        new(N.ButtonPress, Interface, -8f, [Blip(Waveform.Triangle, 1400f, 900f, 0.03f), Crack(6000f, 2500f, 0.01f, 0.3f)]) { Drive = 0f },
        new(N.ButtonSelect, Interface, -11f, [Blip(Waveform.Sine, 1800f, 0f, 0.025f)]) { Drive = 0f },
        new(N.HandPointer, Interface, -10f, [Blip(Waveform.Sine, 1200f, 1600f, 0.05f), Blip(Waveform.Sine, 2400f, 0f, 0.05f, 0.5f, delay: 0.05f)])
        { Drive = 0f },
        new(N.Laugh, Ambient, -10f,
        [
            Vocal(Vowel.U, Vowel.A, 150f, 165f, 0.22f) with { Delay = 0.3f },
            Vocal(Vowel.A, Vowel.A, 160f, 140f, 0.08f) with
            {
                Delay = 0.62f, Breath = 0.45f, Repeats = 5, RepeatEvery = 0.17f, RepeatPitch = 0.96f, RepeatGain = 0.9f,
            },
            Vocal(Vowel.E, Vowel.E, 200f, 185f, 0.07f) with
            {
                Delay = 2.4f, Breath = 0.45f, Repeats = 4, RepeatEvery = 0.15f, RepeatPitch = 0.95f, RepeatGain = 0.85f,
            },
        ])
        { LoopSeconds = 4f, Drive = 0f },
        new(N.Birds, Ambient, -12f,
        [
            Blip(Waveform.Sine, 3200f, 4400f, 0.03f, delay: 0.2f) with { Repeats = 3, RepeatEvery = 0.07f },
            Blip(Waveform.Sine, 4200f, 2800f, 0.05f, 0.8f, delay: 1.1f) with { Repeats = 2, RepeatEvery = 0.12f },
            Blip(Waveform.Sine, 3600f, 0f, 0.35f, 0.6f, delay: 2.3f) with { VibratoHz = 30f, VibratoDepth = 0.08f },
            Blip(Waveform.Sine, 2800f, 3900f, 0.04f, 0.9f, delay: 3.6f) with { Repeats = 4, RepeatEvery = 0.09f, RepeatPitch = 1.04f },
            Blip(Waveform.Sine, 5000f, 3500f, 0.03f, 0.5f, delay: 4.6f) with { Repeats = 2, RepeatEvery = 0.06f },
        ])
        { LoopSeconds = 5f, Drive = 0f },
    ];
}
