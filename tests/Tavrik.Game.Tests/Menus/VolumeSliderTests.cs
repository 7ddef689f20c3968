using Tavrik.Engine.Audio;
using Tavrik.Engine.Input;
using Tavrik.Engine.UI;
using Tavrik.Game.Level;
using Tavrik.Game.Progress;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Menus;

/// <summary>The music and effects sliders store their volume with the progress and hand it to the sound at once.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class VolumeSliderTests
{
    [Theory]
    // slider, arrows pressed down to reach it, presses (+ right, - left), stored music, stored effects
    [InlineData("MusicSlider", 1, 2, 0.9f, GameSettings.DefaultSFXVolume)]
    [InlineData("MusicSlider", 1, -10, 0f, GameSettings.DefaultSFXVolume)]
    [InlineData("EffectsSlider", 2, 5, GameSettings.DefaultMusicVolume, 1f)]
    [InlineData("EffectsSlider", 2, -3, GameSettings.DefaultMusicVolume, 0.6f)]
    public void Left_and_right_on_a_selected_slider_store_and_apply_its_volume(string slider, int downs, int presses, float music, float effects)
    {
        var keys = new MenuKeys();
        keys.Open("SettingsPage");
        for (var i = 0; i < downs; i++)
        {
            keys.Tap(Key.Down);
        }

        Assert.Equal(slider, keys.Selected?.Name);
        for (var i = 0; i < Math.Abs(presses); i++)
        {
            keys.Tap(presses > 0 ? Key.Right : Key.Left);
        }

        // Enter on a slider leaves it as it is.
        keys.Tap(Key.Enter);

        Assert.Equal(slider, keys.Selected?.Name);
        Assert.Equal((music, effects), (MathF.Round(GameEnums.MusicVolume, 4), MathF.Round(GameEnums.SfxVolume, 4)));
        Assert.True(keys.Store.HasKey(slider == "MusicSlider" ? "musicVolume" : "sfxVolume"));
        var audio = AudioSystem.Of(keys.World);
        Assert.Equal((music, effects), (MathF.Round(audio.MusicVolume, 4), MathF.Round(audio.EffectsVolume, 4)));
    }

    [Fact]
    public void A_press_on_the_track_sets_the_volume_there_and_a_new_run_starts_with_it()
    {
        var keys = new MenuKeys();
        keys.Open("SettingsPage");
        var slider = keys.Game.Find("MusicSlider");

        // A simulated press lands on the middle of the track.
        UiEventSystem.Of(keys.World).SimulatePointerDown(slider);
        UiEventSystem.Of(keys.World).SimulatePointerUp(slider);
        keys.Game.Host.RunFrames(1);
        Assert.Equal(0.5f, keys.Store.GetFloat("musicVolume", -1f), 4);

        var next = new GameFixture(keys.Store);
        next.RunSeconds(0.5f);
        Assert.Equal(0.5f, AudioSystem.Of(next.World).MusicVolume, 4);
        Game.Menus.MenuManager.instance!.EnablePages(Game.Menus.MenuManager.SettingsPage);
        next.Host.RunFrames(1);
        Assert.Equal(0.5f, next.Find("MusicSlider").GetComponent<UiSlider>()!.Value, 4);
    }
}
