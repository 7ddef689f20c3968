/*
 * Builds the object that carries a theme's ambient sounds, with one child per sound handed to its
 * ThemeSound component. Each child is fully configured and then left inactive, so nothing is heard
 * until something activates it.
 */
using Tavrik.Content.Audio;
using Tavrik.Engine.Audio;
using Tavrik.Engine.Core;
using Tavrik.Game.Ambient;

namespace Tavrik.Content.Scenes;

/// <summary>The theme scene's "ThemeSound": laughter and birds on two sleeping children, each looping its sound while awake.</summary>
public static class ThemeSoundBuilder
{
    public static GameObject Build(World world, SoundTable sounds)
    {
        var obj = world.CreateObject(ThemeSound.ObjectName);
        var themeSound = obj.AddComponent<ThemeSound>();
        themeSound.laughSound = SoundChild(obj.Transform, "LaughSound", SoundNames.Laugh, sounds);
        themeSound.birdsSound = SoundChild(obj.Transform, "BirdsSound", SoundNames.Birds, sounds);
        return obj;
    }

    private static GameObject SoundChild(Transform parent, string name, string sound, SoundTable sounds)
    {
        var child = parent.GameObject.World.CreateObject(name, parent);
        var source = child.AddComponent<AudioSource>();
        var clips = sounds.Get(sound);
        // A missing sound is logged and leaves the source without a clip, but the child is still
        // returned, so both ThemeSound fields get an object.
        if (clips.Count == 0)
        {
            child.World.Log.Error($"{ThemeSound.ObjectName}: no sound named {sound}; {name} stays silent");
        }
        else
        {
            source.Clip = clips[0];
        }

        source.Loop = true;
        // A sound with no row in the mix catalog plays at full volume, 1.
        source.Volume = SoundMixCatalog.Mixes.FirstOrDefault(m => m.Name == sound)?.Volume ?? 1f;
        child.SetActive(false);
        return child;
    }
}
