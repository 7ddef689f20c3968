using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Game.Audio;

namespace Tavrik.Game.Combat;

/// <summary>
/// The one place fight code asks for a sound by name, at a position or (without one) everywhere alike, through the
/// scene's audio player. An empty name asks for nothing: the attack or unit simply has no sound.
/// </summary>
public static class CombatSounds
{
    public static void Play(string name, Vector3? position = null)
    {
        if (position is { } at)
        {
            GlobalAudioPlayer.PlaySFXAtPosition(name, at);
        }
        else
        {
            GlobalAudioPlayer.PlaySFX(name);
        }
    }
}
