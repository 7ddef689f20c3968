/*
 * Enters the game's real theme scenes through GameFixture and checks what a level has when it
 * starts: one of each service, its music, the camera with the listener, and the fade from black.
 * It also checks what carries over to the next level, where the screens must stay the same
 * objects. The last tests make sure that the prefabs and the settings asset which level start
 * loads by name exist.
 */
using BrawlerCore;
using Tavrik.Content.Setup;
using Tavrik.Engine.Audio;
using Tavrik.Engine.Core;
using Tavrik.Game.Audio;
using Tavrik.Game.Input;
using Tavrik.Game.Level;
using Tavrik.Game.Menus;
using Tavrik.Game.Tests.Fixtures;
using Tavrik.Game.UI;

namespace Tavrik.Game.Tests.Level;

[Collection(StaticStateCollection.Name)]
public sealed class LevelStartTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(10)]
    public void A_theme_scene_brings_its_services_once_and_plays_its_music(int theme)
    {
        var game = new GameFixture();
        // The odd time scale stands for one left over from earlier play; entering the scene has to
        // bring it back to 1.
        game.World.Time.BaseTimeScale = 0.3f;

        game.EnterTheme(theme);

        var init = game.World.FindObjectOfType<LevelInit>()!;
        // Music names count from 1 and clips from 0: theme 6 has the music Music_Theme7 and the
        // clip ThemeMusic6.
        Assert.Equal($"Music_Theme{theme + 1}", init.LevelMusic);
        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.Same(init.audioplayer!.GetComponent<AudioPlayer>(), GlobalAudioPlayer.audioPlayer);
        var audio = Tavrik.Engine.Audio.AudioSystem.Of(game.World);
        Assert.Equal((GameSettings.DefaultSFXVolume, GameSettings.DefaultMusicVolume), (audio.EffectsVolume, audio.MusicVolume));
        Assert.Equal((1, 1, 1), (Count<AudioPlayer>(game), Count<InputManager>(game), Count<UIManager>(game)));
        var music = game.Find(AudioPlayer.MusicObjectName).GetComponent<AudioSource>()!;
        // The clip is loaded in the background, so the test waits for it and then runs a frame in
        // which playback can start.
        GameSetup.SoundTable.Music.Theme(theme)!.Wait();
        game.Host.RunFrames(1);
        Assert.True(music.IsPlaying);
        Assert.Equal(($"ThemeMusic{theme}", true), (music.Clip!.Name, music.Loop));

        var camera = game.World.FindWithTag(Tags.MainCamera)!;
        Assert.NotNull(camera.GetComponent<Tavrik.Engine.Rendering.Camera>());
        Assert.Same(camera.GetComponent<AudioListener>(), AudioSystem.Of(game.World).Listener);
    }

    [Fact]
    public void The_screens_survive_the_next_level_and_are_the_interface_roots_touch_controls_and_result_panels()
    {
        var game = new GameFixture();
        game.EnterTheme(0);
        var screens = UIManager.instance!;
        // Single throws unless exactly one screen has this name. The object is kept from the first
        // level to be compared after the second.
        var touch = screens.UIMenus.Single(s => s.UI_Name == UIManager.TouchScreenControlsName).UI_Object;

        game.EnterTheme(3);

        Assert.Same(screens, UIManager.instance);
        Assert.Equal(1, Count<UIManager>(game));
        Assert.Same(MenuManager.instance!.touchScreenControls, touch);
        // The order counts, as the check below reads index 2 as the level-complete panel. Two
        // entries share the name GameOver, one for each of two objects.
        Assert.Equal(
            [(UIManager.TouchScreenControlsName, "TouchScreenControls"), (UIManager.GameOverName, "GameOver"), (UIManager.LevelCompleteName, "LevelCompletePanel"), (UIManager.GameOverName, "LevelFailPanel")],
            screens.UIMenus.Select(s => (s.UI_Name, s.UI_Object!.Name)));
        Assert.Same(MenuManager.instance.lc!.GameObject, screens.UIMenus[2].UI_Object);
        Assert.True(touch!.ActiveSelf);
        Assert.Equal(game.World.Scenes.Persistent, screens.GameObject.Scene);
        Assert.Equal("Music_Theme4", game.World.FindObjectOfType<LevelInit>()!.LevelMusic);
        // Destroyed objects are filtered out, so the music object of the first level may still be
        // listed but must not be alive.
        Assert.Single(game.World.Objects, o => o.Name == AudioPlayer.MusicObjectName && !o.IsDestroyed);
    }

    [Fact]
    public void The_level_fades_in_from_black_as_it_starts()
    {
        var game = new GameFixture();

        game.EnterTheme(2);

        var image = UIManager.instance!.UI_fader!.img!;
        Assert.Equal((true, 1f), (image.Enabled, image.Alpha));
        // The black still holds above 0.8 after 0.35 s, and 0.35 + 0.6 = 0.95 s after the start
        // the image is switched off.
        game.RunSeconds(0.35f);
        Assert.True(image.Enabled && image.Alpha > 0.8f, $"fader at {image.Alpha}");
        game.RunSeconds(0.6f);
        Assert.False(image.Enabled);
    }

    [Theory]
    [InlineData("AudioPlayer")]
    [InlineData("InputManager")]
    [InlineData("UI")]
    [InlineData("GameCamera")]
    [InlineData("HitEffect")]
    public void The_named_templates_exist(string name) => Assert.True(new GameFixture().World.Resources.Contains(name));

    [Fact]
    public void The_settings_asset_holds_the_game_defaults()
    {
        var settings = new GameFixture().World.Resources.LoadAsset<GameSettings>("GameSettings")!;

        Assert.Equal((1f, 60, false), (settings.timeScale, settings.framerate, settings.showFPSCounter));
    }

    /// <summary>
    /// Inactive objects are counted too, so a duplicate service that is merely switched off still
    /// fails the test.
    /// </summary>
    private static int Count<T>(GameFixture game)
        where T : class
    {
        var found = new List<T>();
        game.World.FindObjectsOfType(found, includeInactive: true);
        return found.Count;
    }
}
