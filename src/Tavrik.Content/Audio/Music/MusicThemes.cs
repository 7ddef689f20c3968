/*
 * Holds the written score of the game's music as data: one menu piece and a list of theme pieces,
 * each a MusicTheme with its key, tempo, patterns, instruments and arrangement. Nothing is
 * rendered or parsed here; MusicTable wraps each piece in a clip that MusicRenderer makes on
 * demand, once with the normal arrangement and, for the listed themes, again as a boss version.
 * The patterns are plain strings, so the compiler checks neither their step counts nor their
 * letters. Length follows from tempo and arrangement together, so changing either one changes how
 * long the loop runs.
 */
using static Tavrik.Content.Audio.Music.Instruments;

namespace Tavrik.Content.Audio.Music;

/// <summary>
/// One piece per theme (indices 0..10) and one for the menu. The slow pieces take a shorter arrangement and the
/// fastest a longer one, so every world's loop runs a minute or more.
/// </summary>
public static class MusicThemes
{
    /// <summary>
    /// The arrangement of a single A replaces the default, so the loop is 8 bars of 4 * 60 / 120 =
    /// 2 seconds, 16 seconds in all, with no fill or break. Four melody strings over 8 bars mean
    /// the tune is heard twice per loop. Bass degrees count from the chord: in a bar on chord 5, a
    /// bass step of 4 is scale degree 9, which Scales.Semitones turns into 4 + 12 = 16 semitones
    /// above the key note. MusicTable makes no boss loop from this piece.
    /// </summary>
    public static readonly MusicTheme Menu = new("MenuMusic", 120, 8, 36, Scales.Major, [0, 5, 3, 4])
    {
        Kit = DrumKits.Standard,
        Kick = "x.......x.x.....",
        Snare = "....x.......x...",
        Hat = "x.o.x.o.x.o.x.o.",
        Bass = "0 - 0 - 4 - 0 - 0 - 0 - 4 - 7 -",
        Melody = ["4 - - 2 4 - 7 - 4 - - - 2 - 0 -", "5 - - 4 5 - 7 - 9 - - - 7 - - -", "5 - - 3 5 - 7 - 8 - 7 - 5 - 3 -", "4 - - - 6 - - - 8 - - - 7 - 6 -"],
        BassSound = SawBass,
        LeadSound = SawLead,
        Pad = PadVoicing.Chord,
        PadSound = SoftPad,
        Arrangement = "A",
    };

    /// <summary>
    /// Position is the theme index: MusicTable.Theme(3) and Boss(3) both come from the fourth
    /// entry, so inserting or reordering entries gives later themes other music. The default
    /// arrangement is 8+8+1+8+4+8+1 = 38 bars, which at 160 BPM would last only 57 seconds; the
    /// extra A makes it 46 bars and 69 seconds. Pieces at 100 BPM or slower drop one A for 30 bars,
    /// which at 84 BPM still lasts about 86 seconds. In the tunes "-1" is the degree below the key
    /// note, while a lone "-" holds the previous note.
    /// </summary>
    public static readonly IReadOnlyList<MusicTheme> Themes =
    [
        new("ThemeMusic0", 120, 8, 45, Scales.Minor, [0, 5, 2, 6])
        {
            // Each drum string has one character per sixteenth, 0.125 seconds at this tempo, so
            // the kick falls on every beat, the snare on beats two and four, and the hat
            // alternates hard and soft eighths. A string must keep 16 characters, or 16
            // space-separated steps for bass and melody, to fill its bar. Bass step 4 is the fifth
            // of the bar's chord and 7 its root an octave up. With no arrangement given, the
            // default's 38 bars of 2 seconds make a 76 second loop.
            Kit = DrumKits.Standard, Kick = "x...x...x...x...", Snare = "....x.......x...", Hat = "x.o.x.o.x.o.x.o.",
            Bass = "0 . 0 . 0 . 0 . 0 . 0 . 4 . 7 .",
            Melody = ["4 . 4 . 2 . 0 - 2 . 4 . 7 - - .", "7 . 5 . 7 . 9 - 7 . 5 . 4 - - .", "4 . 2 . 4 . 6 - 4 . 2 . 0 - - .", "1 . 1 . 3 . 6 - 5 - 4 - 3 - - ."],
            BassSound = SawBass, LeadSound = SquareLead, Pad = PadVoicing.Chord, PadSound = SoftPad,
        },
        new("ThemeMusic1", 96, 8, 38, Scales.Bhairav, [0, 0, 3, 0])
        {
            Kit = DrumKits.Tabla, Kick = "x.....x...x.....", Snare = "...x....x....x..", Hat = "..o...o.o.o...o.",
            Bass = "0 - - - . . . . 0 - . . 4 . . .",
            Melody = ["4 - - . 5 . 4 . 2 - 1 . 0 - - .", "0 . 1 . 2 . 3 . 4 - - . 5 - 4 .", "7 - 6 . 5 . 4 . 5 - 4 . 2 - 1 .", "2 - 1 . 0 - - . -1 . 0 - - - . ."],
            BassSound = RoundBass, LeadSound = Sitar, Pad = PadVoicing.Drone, PadSound = Drone,
            Arrangement = "A B F R B F",
        },
        new("ThemeMusic2", 100, 8, 40, Scales.Phrygian, [0, 1, 0, 6])
        {
            Kit = DrumKits.Tabla, Kick = "x..x..x...x..x..", Snare = "....x.......x..x", Hat = "x.x.x.x.x.x.x.x.",
            Bass = "0 . . 0 . . 0 . 0 . . 0 . . 4 .",
            Melody = ["0 - 1 0 -1 0 1 - 2 - 1 0 1 - - .", "3 - 2 1 2 - 1 0 1 - - . . . . .", "4 - 5 4 3 - 4 3 2 - 1 2 3 - - .", "1 - 0 -1 0 - - - . . 4 . 3 . 1 ."],
            BassSound = RoundBass, LeadSound = Reed, Pad = PadVoicing.Drone, PadSound = Drone,
            Arrangement = "A B F R B F",
        },
        new("ThemeMusic3", 90, 8, 42, Scales.Minor, [0, 5, 3, 4])
        {
            Kit = DrumKits.Soft, Kick = "x.......x.......", Snare = "....x.......x...", Hat = "..o...o...o...o.",
            Bass = "0 - - - . . . . 0 - - - 4 - - .",
            Melody = ["4 . . . 7 . . . 6 . 4 . 2 . . .", "5 . . . 4 . . . 2 . 0 . 2 . . .", "3 . . . 5 . . . 7 . 5 . 3 . . .", "4 . . . 6 . . . 8 - - - 7 . . ."],
            BassSound = RoundBass, LeadSound = Bell, Pad = PadVoicing.Chord, PadSound = SoftPad,
            Arrangement = "A B F R B F",
        },
        new("ThemeMusic4", 140, 8, 36, Scales.HarmonicMinor, [0, 5, 3, 4])
        {
            Kit = DrumKits.Heavy, Kick = "x..x..x.x..x..x.", Snare = "....x.......x...", Hat = "x.x.x.x.x.x.x.x.",
            Bass = "0 0 . 0 0 . 0 . 0 0 . 0 7 . 0 .",
            Melody = ["7 - - . 6 . 7 . 9 - 7 . 6 - 4 .", "5 - - . 4 . 5 . 7 - 5 . 4 - 2 .", "3 - - . 2 . 3 . 5 - 7 . 8 - 7 .", "6 - - - 4 - - - 1 - 2 - 4 - 6 ."],
            BassSound = GrowlBass, LeadSound = SawLead, Pad = PadVoicing.Chord, PadSound = WarmPad,
        },
        new("ThemeMusic5", 124, 8, 43, Scales.Major, [0, 4, 5, 3])
        {
            Kit = DrumKits.Standard, Kick = "x.......x.x.....", Snare = "....x.......x...", Hat = "x.o.x.o.x.o.x.o.",
            Bass = "0 . . 0 . . 4 . 0 . . 0 . . 4 .",
            Melody = ["4 - 2 - 0 - 2 4 7 - - - 4 - - .", "4 - 5 - 6 - 5 4 1 - - - . . . .", "2 - 4 - 5 - 4 2 5 - - - 4 - 2 .", "3 - 2 - 0 - 2 3 4 - - - . . . ."],
            BassSound = RoundBass, LeadSound = Flute, Pad = PadVoicing.Chord, PadSound = SoftPad,
        },
        new("ThemeMusic6", 84, 8, 35, Scales.Minor, [0, 3, 5, 4])
        {
            Kit = DrumKits.Soft, Kick = "x.........x.....", Snare = "........x.......", Hat = "..o...o...o...o.",
            Bass = "0 - - - - - . . 0 - - - 4 - . .",
            Melody = ["7 - - - 4 - - - 5 - 4 - 2 - - -", "3 - - - 5 - - - 7 - 5 - 3 - - -", "5 - - - 7 - - - 9 - 7 - 5 - 4 -", "4 - - - 6 - - - 8 - - - 7 - - -"],
            BassSound = RoundBass, LeadSound = Pluck, Pad = PadVoicing.Chord, PadSound = WarmPad,
            Arrangement = "A B F R B F",
        },
        new("ThemeMusic7", 112, 8, 40, Scales.Dorian, [0, 3, 0, 3])
        {
            Kit = DrumKits.Standard, Kick = "x.....x...x.....", Snare = "....x.......x...", Hat = "xoxoxoxoxoxoxoxo",
            Bass = "0 . 0 . . 0 . 0 . . 0 . 4 . 2 .",
            Melody = ["4 . 2 . 4 . 7 . 6 . 4 . 2 . 4 .", "5 . 3 . 5 . 7 . 8 . 7 . 5 . 3 .", "4 . 2 . 4 . 7 . 9 . 8 . 7 . 6 .", "5 . 7 . 8 . 10 . 9 - - - 7 - - ."],
            BassSound = RoundBass, LeadSound = Pluck, Pad = PadVoicing.Chord, PadSound = SoftPad,
        },
        new("ThemeMusic8", 150, 8, 38, Scales.Minor, [0, 6, 5, 4])
        {
            Kit = DrumKits.Heavy, Kick = "x...x...x...x.x.", Snare = "....x.......x...", Hat = "x.x.x.x.x.x.x.x.",
            Bass = "0 . 0 0 . 0 0 . 0 . 0 0 . 0 4 .",
            Melody = ["0 - - 2 4 - - 2 4 - 7 - 6 - 4 -", "6 - - 4 6 - - 8 9 - 8 - 6 - 4 -", "5 - - 4 5 - - 7 9 - 7 - 5 - 4 -", "4 - - - 6 - - - 8 - 7 - 6 - 4 -"],
            BassSound = SawBass, LeadSound = SawLead, Pad = PadVoicing.Chord, PadSound = WarmPad,
            Arrangement = "A B F A R B A F",
        },
        new("ThemeMusic9", 128, 8, 36, Scales.Mixolydian, [0, 6, 3, 0])
        {
            Kit = DrumKits.Electronic, Kick = "x...x...x...x...", Snare = "....x.......x...", Hat = "..x...x...x...x.",
            Bass = "0 . 7 . 0 . 7 . 0 . 7 . 0 . 7 .",
            Melody = ["7 - 9 - 11 - 9 - 7 - 4 - 7 - - -", "6 - 8 - 10 - 8 - 6 - 3 - 6 - - -", "5 - 7 - 9 - 7 - 5 - 3 - 2 - 3 -", "4 - 2 - 0 - 2 - 4 - - - . . . ."],
            BassSound = SawBass, LeadSound = SquareLead, Pad = PadVoicing.Chord, PadSound = SoftPad,
        },
        new("ThemeMusic10", 160, 8, 33, Scales.HarmonicMinor, [0, 0, 5, 4])
        {
            Kit = DrumKits.Heavy, Kick = "x.x...x.x.x...x.", Snare = "....x.......x...", Hat = "xoxoxoxoxoxoxoxo",
            Bass = "0 0 0 0 0 0 0 0 0 0 0 0 1 1 -1 -1",
            Melody = ["7 - 6 - 7 - 9 - 8 - 7 - 6 - 4 -", "7 - - - 11 - 10 - 9 - 8 - 9 - - -", "5 - 7 - 9 - 12 - 11 - 9 - 7 - 5 -", "4 - 6 - 8 - 6 - 11 - - - 10 - - -"],
            BassSound = GrowlBass, LeadSound = SawLead, Pad = PadVoicing.Chord, PadSound = WarmPad,
            Arrangement = "A B F A R B A F",
        },
    ];
}
