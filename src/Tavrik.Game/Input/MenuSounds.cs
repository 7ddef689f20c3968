using Tavrik.Engine.Core;
using Tavrik.Game.Audio;

namespace Tavrik.Game.Input;

/// <summary>Menu button sounds by name, played flat through the scene's audio player.</summary>
public static class MenuSounds
{
    public static void Play(string name) => GlobalAudioPlayer.PlaySFX(name);
}
