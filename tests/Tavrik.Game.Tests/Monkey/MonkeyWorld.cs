using Tavrik.Content.Setup;
using Tavrik.Engine.Core;
using Tavrik.Engine.Platform;
using Tavrik.Engine.Storage;
using Tavrik.Game.Input;
using Tavrik.Game.Monkey;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Monkey;

/// <summary>A fresh player's game as the command line builds it for a monkey run: component errors are logged, not thrown.</summary>
public sealed class MonkeyWorld
{
    public MonkeyWorld(int seed, bool rethrowComponentErrors = false)
    {
        ClassValues.Reset();
        Errors = new ErrorLogWatch(new MemoryLogSink());
        World = new World(new WorldOptions
        {
            Seed = seed,
            Log = new Log(Errors),
            Prefs = PreferenceStore.InMemory(),
            RethrowComponentErrors = rethrowComponentErrors,
        });
        GameSetup.Install(World);
        World.Scenes.LoadSceneNow(GameSetup.FirstScene);
    }

    public World World { get; }

    public ErrorLogWatch Errors { get; }

    /// <summary>Adds a component that outlives scene loads, as a fault built into the game would.</summary>
    public T Break<T>()
        where T : Component, new()
    {
        using (World.BeginBuild())
        {
            var obj = World.CreateObject(typeof(T).Name);
            World.DontDestroyOnLoad(obj);
            return obj.AddComponent<T>();
        }
    }

    public MonkeyReport Run(int events, int seed) =>
        MonkeyRun.Run(World, new MonkeySettings { Events = events, Seed = seed, Keys = MonkeySettings.KeysFor(PlayerControls.Current.Keyboard) }, Errors);
}
