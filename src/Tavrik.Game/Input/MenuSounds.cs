using Tavrik.Engine.Core;

namespace Tavrik.Game.Input;

/// <summary>Menu button sounds by name. For now it only notes them in the debug log.</summary>
public static class MenuSounds
{
    public static void Play(World world, string name)
    {
        if (name.Length > 0)
        {
            world.Log.Info($"sfx: {name}");
        }
    }
}
