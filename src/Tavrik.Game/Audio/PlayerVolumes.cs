using Tavrik.Engine.Audio;
using Tavrik.Engine.Core;
using Tavrik.Game.Progress;

namespace Tavrik.Game.Audio;

/// <summary>The player's music and effects volumes: stored with the progress and handed to the world's sound at once.</summary>
public static class PlayerVolumes
{
    public static float Get(VolumeChannel channel) => channel == VolumeChannel.Music ? GameEnums.MusicVolume : GameEnums.SfxVolume;

    /// <summary>Stores a slider's value (clamped to 0..1) and applies it.</summary>
    public static void Set(World world, VolumeChannel channel, float volume)
    {
        if (!float.IsFinite(volume))
        {
            return;
        }

        volume = Math.Clamp(volume, 0f, 1f);
        if (channel == VolumeChannel.Music)
        {
            GameEnums.MusicVolume = volume;
        }
        else
        {
            GameEnums.SfxVolume = volume;
        }

        Apply(world);
    }

    /// <summary>Hands the stored volumes to the world's sound.</summary>
    public static void Apply(World world)
    {
        var audio = AudioSystem.Of(world);
        audio.MusicVolume = GameEnums.MusicVolume;
        audio.EffectsVolume = GameEnums.SfxVolume;
    }
}
