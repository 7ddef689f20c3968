namespace Tavrik.Content.Audio.Music;

/// <summary>How a part plays the theme's material.</summary>
/// <param name="Bars">Bars the part lasts, or 0 for the theme's own length.</param>
/// <param name="Drums">Kick and snare play their patterns.</param>
/// <param name="Hats">0 none, 1 the theme's pattern, 2 a soft hit filling every empty eighth, 3 every step.</param>
/// <param name="Lead">0 none, 1 the beats only, 2 the whole tune.</param>
/// <param name="Harmony">A second voice a third above the tune.</param>
/// <param name="Rotate">Plays the tune's bars from half way through.</param>
/// <param name="HeldBass">The bass holds the chord's root through the bar instead of its pattern.</param>
/// <param name="DoubleKick">Adds a kick on every beat and the bass an octave up.</param>
/// <param name="Roll">The snare rolls up to the next part.</param>
/// <param name="Growl">A drone on the key note under everything.</param>
/// <param name="BedGain">How loud the pad and the bass play against the theme's own level.</param>
public readonly record struct SectionStyle(
    int Bars,
    bool Drums,
    int Hats,
    int Lead,
    bool Harmony = false,
    bool Rotate = false,
    bool HeldBass = false,
    bool DoubleKick = false,
    bool Roll = false,
    bool Growl = false,
    float BedGain = 1f)
{
    public static SectionStyle Of(MusicSection section) => section switch
    {
        MusicSection.B => new(0, Drums: true, Hats: 2, Lead: 2, Harmony: true, Rotate: true),
        MusicSection.Fill => new(1, Drums: false, Hats: 0, Lead: 0, HeldBass: true, Roll: true),
        MusicSection.Break => new(4, Drums: false, Hats: 0, Lead: 1, HeldBass: true, BedGain: 0.45f),
        MusicSection.Boss => new(0, Drums: true, Hats: 3, Lead: 2, Harmony: true, DoubleKick: true, Growl: true),
        _ => new(0, Drums: true, Hats: 1, Lead: 2),
    };
}
