namespace Tavrik.Game.Audio;

/// <summary>How hard the level's music drives: a boss wave plays the fiercer arrangement.</summary>
public enum MusicIntensity
{
    Normal,
    Boss,
}
