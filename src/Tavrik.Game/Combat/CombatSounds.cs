using System.Numerics;
using Tavrik.Engine.Core;

namespace Tavrik.Game.Combat;

/// <summary>
/// The one place fight code asks for a sound by name, at a position or (without one) everywhere alike. Until the
/// game's sound player exists it only writes the request to the debug log. An empty name asks for nothing: the
/// attack or unit simply has no sound.
/// </summary>
public static class CombatSounds
{
    public static void Play(World world, string name, Vector3? position = null)
    {
        if (!string.IsNullOrEmpty(name))
        {
            world.Log.Info("sfx: " + name);
        }
    }
}
