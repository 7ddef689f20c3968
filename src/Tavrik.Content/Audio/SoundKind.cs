namespace Tavrik.Content.Audio;

/// <summary>What a sound is for; the content lint checks lengths per kind.</summary>
public enum SoundKind
{
    Impact,
    Swing,
    Foley,
    Voice,
    Item,
    Interface,
    Ambient,
}
