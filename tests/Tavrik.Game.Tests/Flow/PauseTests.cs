/*
 * Checks that a pause stops world time and sound together and that closing it restores both, by
 * the on-screen buttons and by the P key. Each test starts level 2 on an in-memory store and waits
 * for the pause button before it acts.
 */
using Tavrik.Engine.Audio;
using Tavrik.Engine.Input;
using Tavrik.Engine.Storage;
using Tavrik.Game.Flow;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Flow;

[Collection(StaticStateCollection.Name)]
public sealed class PauseTests
{
    /// <summary>
    /// With sound stored as 0 the volume must still be 0 after the pause, so closing it may not
    /// simply turn the volume up.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(0, 0f)]
    public void Pause_silences_the_game_and_closing_it_brings_back_the_stored_sound_setting(int sound, float volumeAfter)
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("firstTimeuser", 1);
        store.SetInt("sound", sound);
        var game = new GameFixture(store);
        DirectLaunch.Start(game.World, 2, 0);
        game.Host.StepUntil(() => game.World.Find("PauseBtn") is not null, 120, "the level to show its pause button");
        var audio = AudioSystem.Of(game.World);

        game.Click("PauseBtn");
        Assert.Equal((0f, 0f), (game.World.Time.TimeScale, audio.MasterVolume));
        var frozenAt = game.World.Time.Time;
        // Frames keep running during the pause; only world time must stay at the same value.
        game.RunSeconds(1f);
        Assert.Equal(frozenAt, game.World.Time.Time);

        game.Click("ResumeBtn");
        Assert.Equal((1f, volumeAfter), (game.World.Time.TimeScale, audio.MasterVolume));
    }

    [Fact]
    public void The_P_key_pauses_through_the_pause_button_and_a_second_press_resumes()
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("firstTimeuser", 1);
        var game = new GameFixture(store);
        DirectLaunch.Start(game.World, 2, 0);
        game.Host.StepUntil(() => game.World.Find("PauseBtn") is not null, 120, "the level to show its pause button");

        Tap(game, Key.P);
        Assert.Equal(0f, game.World.Time.TimeScale);
        Assert.NotNull(game.World.Find("PausePage"));
        Tap(game, Key.P);
        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.Null(game.World.Find("PausePage"));
    }

    /// <summary>
    /// Each change has its own input frame, so two calls in a row count as two separate presses of
    /// the key.
    /// </summary>
    private static void Tap(GameFixture game, Key key)
    {
        game.World.Input.BeginFrame();
        game.World.Input.SetKey(key, true);
        game.Host.RunFrames(1);
        game.World.Input.BeginFrame();
        game.World.Input.SetKey(key, false);
        game.Host.RunFrames(1);
    }
}
