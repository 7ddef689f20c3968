using System.Numerics;
using BrawlerCore;
using Tavrik.Engine.Core;
using Tavrik.Game.Camera;
using Tavrik.Game.Input;
using Tavrik.Game.Menus;
using Tavrik.Game.Screens;

namespace Tavrik.Game.Level;

/// <summary>
/// Starts a theme scene: applies the global settings and creates the service objects the scene does not bring,
/// in a fixed order so each step sees what the earlier ones made.
/// </summary>
public sealed class LevelInit : Component
{
    public const string AudioPlayerResource = "AudioPlayer";
    public const string UIResource = "UI";
    public const string GameCameraResource = "GameCamera";

    public string LevelMusic = "Music";

    /// <summary>The in-level screen <see cref="ShowMenuAtStart"/> shows.</summary>
    public string showMenuAtStart = "";

    public bool playMusic = true;

    public bool createInputManager;

    public bool createUI;

    public bool createAudioPlayer;

    public bool createGameCamera;

    /// <summary>The audio player this initialiser created, if it did.</summary>
    public GameObject? audioplayer;

    public GameSettings? settings;

    /// <summary>Plays the level's music on the audio player this initialiser created; nothing when it created none.</summary>
    public void PlayMusic()
    {
        if (audioplayer.IsAlive() && audioplayer.GetComponent<AudioPlayer>() is { } player)
        {
            player.playMusic(LevelMusic);
        }
    }

    public void ShowMenuAtStart()
    {
        World.FindObjectOfType<IInLevelScreens>(includeInactive: true)?.ShowMenu(showMenuAtStart);
    }

    protected override void Awake()
    {
        settings = World.Resources.LoadAsset<GameSettings>(GameSettings.AssetName);
        if (settings is not null)
        {
            Time.BaseTimeScale = settings.timeScale;
        }

        if (createAudioPlayer && World.FindObjectOfType<AudioPlayer>() is null)
        {
            audioplayer = Create(AudioPlayerResource);
        }

        if (createInputManager && World.FindObjectOfType<InputManager>() is null)
        {
            Create(MenuManager.InputManagerName);
        }

        if (createUI && World.FindObjectOfType<IInLevelScreens>() is null)
        {
            Create(UIResource);
        }

        if (createGameCamera && World.FindObjectOfType<CameraFollow>() is null)
        {
            Create(GameCameraResource);
        }
    }

    private GameObject? Create(string resource) =>
        World.Resources.Load(resource) is { } template ? Instantiate(template, Vector3.Zero, Quaternion.Identity) : null;
}
