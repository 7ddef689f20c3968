using BrawlerCore;
using Tavrik.Engine.Audio;
using Tavrik.Engine.Core;
using Tavrik.Engine.Hosting;
using Tavrik.Engine.Platform;
using Tavrik.Game.Audio;
using Tavrik.Game.Level;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Audio;

/// <summary>A headless world with a recording backend and one audio player holding the given items.</summary>
internal sealed class AudioRig
{
    public AudioRig(params AudioItem[] items)
    {
        ClassValues.Reset();
        World = new World(new WorldOptions { Log = new Log(Log), RethrowComponentErrors = true });
        AudioSystem.Install(World, Backend);
        World.Resources.RegisterAsset(GameSettings.AssetName, Settings);
        using (World.BeginBuild())
        {
            var obj = World.CreateObject("AudioPlayer");
            obj.AddComponent<AudioSource>().PlayOnAwake = false;
            Player = obj.AddComponent<AudioPlayer>();
            Player.AudioList = items;
        }

        Host = new HeadlessHost(World);
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public MemoryLogSink Log { get; } = new();

    public NullAudioBackend Backend { get; } = new();

    public GameSettings Settings { get; } = new();

    public AudioPlayer Player { get; }

    public static AudioClip Clip(string name, float seconds = 0.25f) => new(name, 8000, new float[(int)(seconds * 8000)]);

    public static AudioItem Item(string name, params AudioClip[] clips) => new() { name = name, clip = clips };

    /// <summary>The clips started so far, in order.</summary>
    public IEnumerable<string> StartedClips => Backend.Started.Select(v => v.Clip.Name);

    /// <summary>The objects of that name that are in play: a placed sound that ended is switched off, kept for reuse.</summary>
    public List<GameObject> ObjectsNamed(string name) => [.. World.Objects.Where(o => o.Name == name && o.ActiveInHierarchy && !o.IsDestroyed)];

    public void RunSeconds(float seconds) => Host.RunFrames((int)MathF.Round(seconds * 60f));
}
