using Tavrik.Content.Setup;
using Tavrik.Engine.Audio;
using Tavrik.Engine.Core;
using Tavrik.Engine.Hosting;
using Tavrik.Engine.Platform;
using Tavrik.Engine.Platform.Ads;
using Tavrik.Engine.Storage;
using Tavrik.Engine.UI;
using Tavrik.Game.Flow;
using Tavrik.Game.Progress;

namespace Tavrik.Game.Tests.Fixtures;

/// <summary>The whole game in a headless world, started on the menu scene.</summary>
public sealed class GameFixture
{
    /// <param name="newPlayerHints">Leave the first-run hints unread, so they stop the first level as for a new player.</param>
    /// <param name="ads">Completes the house ads' loads and events when the test says; without it no ad ever arrives.</param>
    /// <param name="audio">The sound output; a silent one when not given.</param>
    public GameFixture(
        PreferenceStore? prefs = null,
        Func<bool>? internet = null,
        int seed = 0,
        bool newPlayerHints = false,
        IAnalyticsService? analytics = null,
        IAdDispatcher? ads = null,
        ILogSink? logSink = null,
        IAudioBackend? audio = null)
    {
        ClassValues.Reset();
        prefs ??= PreferenceStore.InMemory();
        if (!newPlayerHints && !prefs.HasKey(TutorialSeenKey))
        {
            prefs.SetInt(TutorialSeenKey, 1);
        }

        Log = new MemoryLogSink();
        var log = new Log(logSink ?? Log);
        Launcher = new RecordingLauncher();
        World = new World(new WorldOptions
        {
            Seed = seed,
            Log = log,
            Prefs = prefs,
            App = new ApplicationServices(log, Launcher, internet ?? (() => true)),
            Analytics = analytics,
            RethrowComponentErrors = true,
            AdDispatcher = ads,
        });
        if (audio is not null)
        {
            AudioSystem.Install(World, audio);
        }

        GameSetup.Install(World);
        World.Scenes.LoadSceneNow(GameSetup.FirstScene);
        Host = new HeadlessHost(World);
        Host.RunFrames(1);
    }

    private const string TutorialSeenKey = "tutorialSeen";

    public World World { get; }

    public HeadlessHost Host { get; }

    public MemoryLogSink Log { get; }

    public RecordingLauncher Launcher { get; }

    public GameObject Find(string name) => World.Find(name) ?? throw new InvalidOperationException($"no active object named {name}");

    /// <summary>Clicks an active button by its object name, as a touch would.</summary>
    public void Click(string name)
    {
        UiEventSystem.Of(World).SimulateClick(Find(name));
        Host.RunFrames(1);
    }

    public void RunSeconds(float seconds) => Host.RunFrames((int)MathF.Ceiling(seconds * 60f));

    /// <summary>Goes straight to a theme scene, playing the theme's first level, and lets it start.</summary>
    public void EnterTheme(int themeIndex)
    {
        LevelSelection.currentLevelNumber = 1 + (themeIndex * LevelNumbering.LevelsPerTheme);
        World.Scenes.LoadScene(LevelNumbering.ThemeSceneNumber(themeIndex));
        Host.StepUntil(() => World.Scenes.ActiveScene.BuildIndex == LevelNumbering.ThemeSceneNumber(themeIndex), 5, $"theme scene {themeIndex + 1} to load");
        Host.RunFrames(1);
    }
}
