using BrawlerCore;
using Tavrik.Engine.Audio;
using Tavrik.Engine.Core;
using Tavrik.Game.Level;

namespace Tavrik.Game.Tests.Fixtures;

/// <summary>
/// The world's audio player, knowing only the given names (each a silent clip of that name), so a test sees which
/// sounds the game played. Make it before anything in the world touches sound.
/// </summary>
public sealed class SoundProbe
{
    public SoundProbe(World world, params string[] names)
    {
        AudioSystem.Install(world, Backend);
        world.Resources.RegisterAsset(GameSettings.AssetName, new GameSettings());
        using (world.BeginBuild())
        {
            var obj = world.CreateObject("AudioPlayer");
            obj.AddComponent<AudioSource>().PlayOnAwake = false;
            obj.AddComponent<AudioPlayer>().AudioList = [.. names.Select(n => new Game.Audio.AudioItem { name = n, clip = [new AudioClip(n, 8000, new float[80])] })];
        }
    }

    public NullAudioBackend Backend { get; } = new();

    public int Played(string name) => Backend.Started.Count(v => v.Clip.Name == name);
}
