namespace Tavrik.Game.Level;

/// <summary>The game's global settings asset, registered with the resources as "GameSettings".</summary>
public sealed class GameSettings
{
    public const string AssetName = "GameSettings";

    /// <summary>Normal speed of the game clock.</summary>
    public float timeScale = 1f;

    public int framerate = 60;

    public bool showFPSCounter;

    /// <summary>0..1: the music volume of a player who never moved its slider.</summary>
    public const float DefaultMusicVolume = 0.7f;

    /// <summary>0..1: the effects volume of a player who never moved its slider.</summary>
    public const float DefaultSFXVolume = 0.9f;
}
