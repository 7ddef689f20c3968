using System.Globalization;
using System.Numerics;
using Tavrik.Content.Audio;
using Tavrik.Content.Catalog;
using Tavrik.Content.Definitions;
using Tavrik.Content.Enemies;
using Tavrik.Content.Enemies.Animation;
using Tavrik.Content.Heroes;
using Tavrik.Content.Layouts;
using Tavrik.Content.Scenes.Scenery;
using Tavrik.Engine.Audio;
using Tavrik.Engine.Core;
using Tavrik.Game.Flow;
using Tavrik.Game.Level;
using Tavrik.Game.Player;
using Tavrik.Game.Progress;
using Tavrik.Game.UI;

namespace Tavrik.Content.Scenes;

/// <summary>
/// The eleven theme scenes: the level initialiser (which brings the following camera, input, sound and screens),
/// sky, drifting clouds, light and ambient sound of the theme, the spawn point with every hero template, and a level manager over all 55 levels.
/// </summary>
public static class ThemeSceneBuilder
{
    /// <summary>Where the hero appears: just inside the start wall, in the middle of the strip, dropping a little onto the ground.</summary>
    public static readonly Vector3 SpawnPosition = LevelManager.LevelPosition + new Vector3(StageBuilder.StageStart - 3f, 0.3f, 0f);

    public static SceneDefinition Define(int themeIndex, HeroLibrary heroes, LevelTemplates levels, SoundTable sounds)
    {
        var theme = ContentCatalog.Themes[themeIndex];
        var name = "Theme" + (themeIndex + 1).ToString(CultureInfo.InvariantCulture) + "_" + theme.Name.Replace(" ", "", StringComparison.Ordinal);

        // The loading page waits for the world's loops, so the level starts with its music and no frame makes it.
        PendingClip?[] loops = [sounds.Music.Theme(themeIndex), sounds.Music.Boss(themeIndex)];
        IReadOnlyList<PendingClip> music = [.. loops.OfType<PendingClip>()];
        return new SceneDefinition(LevelNumbering.ThemeSceneNumber(themeIndex), name, world => Build(world, themeIndex, theme, heroes, levels, sounds))
        {
            IsReady = world => AudioSystem.Of(world).Prepare(music),
        };
    }

    private static void Build(World world, int themeIndex, ThemeDefinition theme, HeroLibrary heroes, LevelTemplates levels, SoundTable sounds)
    {
        AudioSystem.Of(world).KeepOnly(sounds.Music.NeededIn(themeIndex));
        AddLevelInit(world, themeIndex);
        SceneLighting.AddSkyAndLight(world, theme);
        CloudBuilder.Build(world, theme, LevelManager.LevelPosition, seed: themeIndex + 1);
        ThemeSoundBuilder.Build(world, sounds);

        // The level manager reads the hero from the spawn point, so the spawn point comes first.
        var spawn = world.CreateObject("PlayerSpawnPoint");
        spawn.Transform.Position = SpawnPosition;
        spawn.AddComponent<PlayerSpawnPoint>().playersList.AddRange(heroes.Templates);

        world.CreateObject("LevelManager").AddComponent<LevelManager>().levelsList.AddRange(levels.All);
    }

    /// <summary>
    /// The theme's world as its picture on the theme page shows it: sky, light and the stage seen down its length,
    /// with the theme's boss and two of its demons waiting on it.
    /// </summary>
    public static void BuildPreview(World world, int themeIndex)
    {
        var theme = ContentCatalog.Themes[themeIndex];
        SceneLighting.AddSkyAndLight(world, theme);
        var floor = LevelManager.LevelPosition with { X = StageBuilder.StageStart - 6f };
        SceneLighting.AddCamera(world, floor + new Vector3(1.2f, 2.1f, 5.2f), floor + new Vector3(-6f, 1.5f, -0.6f), 50f);
        StageBuilder.Build(world, theme, "Preview").Transform.Position = LevelManager.LevelPosition;
        var demons = new DemonLibrary(world.Log);
        var idle = DemonLocomotionClips.Idle();
        foreach (var (kind, at, yaw) in PreviewDemons)
        {
            if (demons.Template(themeIndex, kind) is { } template)
            {
                var demon = world.Instantiate(template, floor + at, QuaternionMath.Euler(0f, yaw, 0f));
                ClipPose.Apply(demon.Transform, idle, 0f);
            }
        }
    }

    // The boss in the middle distance, flanked by two of its own, all turned toward the camera's side.
    private static readonly (string Kind, Vector3 At, float Yaw)[] PreviewDemons =
    [
        (DemonRoster.BossKind, new Vector3(-5.6f, 0f, -0.5f), -65f),
        ("Horned", new Vector3(-3f, 0f, 1.1f), -80f),
        ("Imp", new Vector3(-7.8f, 0f, 1.3f), -55f),
    ];

    /// <summary>First in the scene: it brings the camera, sound, input and screens before anything else wakes.</summary>
    private static void AddLevelInit(World world, int themeIndex)
    {
        var obj = world.CreateObject("LevelInit");
        var init = obj.AddComponent<LevelInit>();
        init.LevelMusic = AudioPlayerTemplate.MusicName(themeIndex);
        init.showMenuAtStart = UIManager.TouchScreenControlsName;
        init.createInputManager = true;
        init.createUI = true;
        init.createAudioPlayer = true;
        init.createGameCamera = true;

        // The level's own start: its music, and its screens fading in from black.
        var start = obj.AddComponent<SceneStartCalls>();
        start.onStart += init.PlayMusic;
        start.onStart += init.ShowMenuAtStart;
    }
}
