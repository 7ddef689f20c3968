/*
 * Checks how LevelInit prepares a scene: it creates the services that are missing, applies the
 * settings asset, plays the level's music and opens a start screen. The constructor registers a
 * small prefab for each service, and these prefabs note their names as they are created. Start
 * then adds a LevelInit with all creation flags on or off, and the tests compare the notes, the
 * log and the world with what they expect.
 */
using BrawlerCore;
using Tavrik.Engine.Audio;
using Tavrik.Engine.Core;
using Tavrik.Engine.Platform;
using Tavrik.Game.Camera;
using Tavrik.Game.Input;
using Tavrik.Game.Level;
using Tavrik.Game.Tests.Fixtures;
using Tavrik.Game.UI;

namespace Tavrik.Game.Tests.Level;

[Collection(StaticStateCollection.Name)]
public sealed class LevelInitTests
{
    private readonly MemoryLogSink _log = new();
    private readonly List<string> _created = [];
    private readonly World _world;

    /// <summary>
    /// Component errors are rethrown, so an exception inside LevelInit fails the test instead of
    /// only reaching the log.
    /// </summary>
    public LevelInitTests()
    {
        ClassValues.Reset();
        _world = new World(new WorldOptions { Log = new Log(_log), RethrowComponentErrors = true });
        Stub(LevelInit.AudioPlayerResource, o => o.AddComponent<AudioPlayer>());
        Stub("InputManager", o => o.AddComponent<InputManager>());
        Stub(LevelInit.UIResource, o => o.AddComponent<UIManager>());
        Stub(LevelInit.GameCameraResource, o => o.AddComponent<CameraFollow>());
    }

    /// <summary>
    /// The second string follows the fixed creation order with the present services left out, so it
    /// checks the order as well as the choice.
    /// </summary>
    public static TheoryData<string, string> WhatTheSceneBrings => new()
    {
        // services already in the scene, services created (in order)
        { "", "AudioPlayer InputManager UI GameCamera" },
        { "AudioPlayer GameCamera", "InputManager UI" },
        { "InputManager UI", "AudioPlayer GameCamera" },
        { "AudioPlayer InputManager UI GameCamera", "" },
    };

    [Theory]
    [MemberData(nameof(WhatTheSceneBrings))]
    public void Only_the_missing_services_are_created_in_order(string present, string created)
    {
        foreach (var name in present.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Services already in the scene come from the same prefabs and so note their names
            // too; the list must be cleared before LevelInit runs.
            _world.Instantiate(_world.Resources.Load(name)!, default, System.Numerics.Quaternion.Identity);
        }

        _created.Clear();
        var init = Start(createAll: true);

        Assert.Equal(created, string.Join(" ", _created));
        // The audioplayer field is filled only when this LevelInit made the player itself; one
        // found in the scene leaves it null.
        Assert.Equal(!present.Contains("AudioPlayer", StringComparison.Ordinal), init.audioplayer is not null);
    }

    [Fact]
    public void Later_steps_see_what_earlier_steps_made()
    {
        // Registering under the same name replaces the constructor's prefab. This audio player
        // carries an InputManager, so the input step, which runs later, must find it and create
        // nothing.
        Stub(LevelInit.AudioPlayerResource, o =>
        {
            o.AddComponent<AudioPlayer>();
            o.AddComponent<InputManager>();
        });

        Start(createAll: true);

        Assert.Equal("AudioPlayer UI GameCamera", string.Join(" ", _created));
    }

    [Fact]
    public void Nothing_is_created_without_the_flags_and_a_missing_resource_is_skipped_with_a_line()
    {
        Start(createAll: false);
        Assert.Empty(_created);

        // This world has no resources registered, so both loads fail. Each failure has to end in a
        // log line, since an exception would be rethrown.
        var bare = new World(new WorldOptions { Log = new Log(_log), RethrowComponentErrors = true });
        using (bare.BeginBuild())
        {
            var init = bare.CreateObject("LevelInit").AddComponent<LevelInit>();
            init.createUI = true;
            init.createGameCamera = true;
        }

        Assert.True(_log.Contains("resource not found: UI"));
        Assert.True(_log.Contains("resource not found: GameCamera"));
        // The LevelInit object is the only one in the world, so the failed loads left no empty
        // objects behind.
        Assert.Single(bare.Objects);
    }

    [Fact]
    public void The_settings_set_the_clock_and_a_missing_asset_leaves_it_alone()
    {
        // A base scale of 0 differs from the usual 1, so a default applied in place of the missing
        // asset would show.
        _world.Time.BaseTimeScale = 0f;
        Start(createAll: false);
        Assert.Equal(0f, _world.Time.TimeScale);
        Assert.True(_log.Contains("asset not found: GameSettings"));

        _world.Resources.RegisterAsset(GameSettings.AssetName, new GameSettings { timeScale = 0.5f });
        var init = Start(createAll: false);
        Assert.Equal(0.5f, _world.Time.TimeScale);
        Assert.Same(_world.Resources.LoadAsset<GameSettings>(GameSettings.AssetName), init.settings);
    }

    [Fact]
    public void Music_plays_only_on_an_audio_player_this_initialiser_made()
    {
        var backend = new NullAudioBackend();
        AudioSystem.Install(_world, backend);
        Stub(LevelInit.AudioPlayerResource, o =>
        {
            // PlayOnAwake is off so that the backend's list holds only what PlayMusic starts.
            o.AddComponent<AudioSource>().PlayOnAwake = false;
            o.AddComponent<AudioPlayer>().AudioList = [new() { name = "Music_Theme2", clip = [new AudioClip("Theme2", 8000, new float[800])] }];
        });

        var first = Start(createAll: true);
        // The second LevelInit finds the first one's player and makes none, so its PlayMusic must
        // stay silent although it names the same music.
        var second = Start(createAll: true);
        first.LevelMusic = second.LevelMusic = "Music_Theme2";
        second.PlayMusic();
        Assert.Empty(backend.Started);

        first.PlayMusic();
        Assert.Equal("Theme2", Assert.Single(backend.Started).Clip.Name);
    }

    [Fact]
    public void The_start_screen_is_shown_through_the_screen_manager()
    {
        var init = Start(createAll: true);
        var screen = _world.CreateObject("Intro");
        // The screen starts hidden and is known to the manager only by its UI_Name, so it can
        // become active only through a lookup of that name.
        screen.SetActive(false);
        UIManager.instance!.UIMenus = [new UI_Screen { UI_Name = "Intro", UI_Object = screen }];
        init.showMenuAtStart = "Intro";

        init.ShowMenuAtStart();

        Assert.True(screen.ActiveSelf);
    }

    /// <summary>
    /// The name is noted before fill runs, so the list gives the order in which creation began.
    /// </summary>
    private void Stub(string name, Action<GameObject> fill) => _world.Resources.Register(new Prefab(name, w =>
    {
        _created.Add(name);
        var obj = w.CreateObject(name);
        fill(obj);
        return obj;
    }));

    /// <summary>
    /// The flags are set inside the build scope, before LevelInit starts up. The scope closes on
    /// return, so the caller gets a component that has already created its services.
    /// </summary>
    private LevelInit Start(bool createAll)
    {
        using (_world.BeginBuild())
        {
            var init = _world.CreateObject("LevelInit").AddComponent<LevelInit>();
            init.createAudioPlayer = init.createInputManager = init.createUI = init.createGameCamera = createAll;
            return init;
        }
    }
}
