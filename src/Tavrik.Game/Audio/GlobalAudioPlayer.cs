using System.Numerics;
using Tavrik.Engine.Core;

namespace Tavrik.Game.Audio;

/// <summary>Plays sounds by name from anywhere through the current audio player; without one, or without a name, nothing happens.</summary>
public static class GlobalAudioPlayer
{
    /// <summary>The last audio player created; stale once its scene is gone.</summary>
    public static ISoundPlayer? audioPlayer;

    public static void PlaySFX(string sfxName)
    {
        if (Ready(sfxName))
        {
            audioPlayer!.playSFX(sfxName);
        }
    }

    public static void PlaySFXAtPosition(string sfxName, Vector3 position)
    {
        if (Ready(sfxName))
        {
            audioPlayer!.playSFXAtPosition(sfxName, position);
        }
    }

    public static void PlaySFXAtPosition(string sfxName, Vector3 position, Transform parent)
    {
        if (Ready(sfxName))
        {
            audioPlayer!.playSFXAtPosition(sfxName, position, parent);
        }
    }

    public static void PlayMusic(string musicName)
    {
        if (audioPlayer is { IsDestroyed: false } player)
        {
            player.playMusic(musicName);
        }
    }

    public static void SetMusicIntensity(MusicIntensity intensity)
    {
        if (audioPlayer is { IsDestroyed: false } player)
        {
            player.SetMusicIntensity(intensity);
        }
    }

    private static bool Ready(string sfxName) => audioPlayer is { IsDestroyed: false } && !string.IsNullOrEmpty(sfxName);
}
