namespace Tavrik.Game.Audio;

/// <summary>Which of the player's two volumes a slider sets.</summary>
public enum VolumeChannel
{
    Music,
    Effects,
}
