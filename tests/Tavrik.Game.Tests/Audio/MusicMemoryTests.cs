/*
 * Checks which music clips the audio backend holds in memory while the player moves between the
 * menu and the worlds. The first test walks a GameFixture through a script of steps and, after
 * each step, compares the backend's loaded names with a set that it keeps itself by the same rule
 * the game should follow. The second drives AudioSystem directly in a bare World, to pin down what
 * happens when a clip is unloaded while it still sounds. Both also count loads, so a loop that was
 * dropped and loaded again cannot pass for one that stayed.
 */
using BrawlerCore;
using Tavrik.Content.Menus;
using Tavrik.Content.Setup;
using Tavrik.Engine.Audio;
using Tavrik.Engine.Core;
using Tavrik.Game.Audio;
using Tavrik.Game.Menus;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Audio;

[Collection(StaticStateCollection.Name)]
public sealed class MusicMemoryTests
{
    private const int FrameCap = 120;

    /// <summary>Steps: "M" the menu, "3" world 3, "3b" world 3 through its boss wave.</summary>
    [Theory]
    [InlineData("1 M 2 M")]
    [InlineData("1b 1 M 1b")]
    [InlineData("3b 5 M 3 3b 11")]
    public void EachSceneKeepsOnlyTheMenuLoopAndItsWorldsLoopsAndReEnteringPlaysAgain(string steps)
    {
        var backend = new CountingAudioBackend();
        var game = new GameFixture(audio: backend);
        var music = GameSetup.SoundTable.Music;
        var menu = game.Find(InterfaceRootBuilder.RootName).GetComponent<AudioSource>()!;
        music.Menu.Wait();
        game.Host.StepUntil(() => menu.IsPlaying, FrameCap, "the menu music");

        // A world's boss loop, once heard, stays while the player stays in that world.
        var world = -1;
        var held = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var step in steps.Split(' '))
        {
            // Worlds are numbered from 1 in the steps and from 0 in the code, so "3b" loses its b
            // and becomes theme 2. The menu takes -1, which no world has.
            var theme = step == "M" ? -1 : int.Parse(step.TrimEnd('b'), System.Globalization.CultureInfo.InvariantCulture) - 1;
            // The expected set starts afresh only when the world changes. In "3 3b 11" the second
            // step adds the boss loop to world 3's set, and "11" cuts it back to the menu loop
            // before its own loop is added.
            if (theme != world)
            {
                held = [music.Menu.Name];
                world = theme;
            }

            if (step == "M")
            {
                game.World.Scenes.LoadScene(MenuScenes.MenuSceneName);
                game.Host.StepUntil(() => menu.IsPlaying && menu.Clip?.Name == music.Menu.Name, FrameCap, "the menu music again");
            }
            else
            {
                game.EnterTheme(theme);
                held.Add(PlayUntilHeard(game, music.Theme(theme)!));
                if (step.EndsWith('b'))
                {
                    GlobalAudioPlayer.SetMusicIntensity(MusicIntensity.Boss);
                    held.Add(PlayUntilHeard(game, music.Boss(theme)!));
                    // The intensity is set through a static member, so it goes back to normal
                    // before the next step, which waits for a world's normal loop.
                    GlobalAudioPlayer.SetMusicIntensity(MusicIntensity.Normal);
                }
            }

            Assert.Equal(held, backend.LoadedNames);
        }

        // The menu loop is expected after every step, so one load has to last the whole walk.
        Assert.Equal(1, backend.LoadsOf(music.Menu.Name));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClipStillPlayingIsUnloadedOnlyOnceItsLastVoiceStopsUnlessItIsPlayedAgain(bool playedAgain)
    {
        var backend = new CountingAudioBackend();
        var world = new World(new WorldOptions { RethrowComponentErrors = true });
        var audio = AudioSystem.Install(world, backend);
        var clip = new AudioClip("Loop", 8000, new float[800]);
        audio.PlayMusic(clip);

        // The music voice still plays the clip here, so the unload has to wait: the name stays
        // loaded until StopMusic and the step after it.
        audio.Unload(clip);
        Assert.Equal(["Loop"], backend.LoadedNames);
        if (playedAgain)
        {
            audio.PlayOneShot(clip);
        }

        audio.StopMusic();
        // The clip lasts 0.1 s (800 samples at 8000 a second), so a step of one second outlasts
        // the one-shot. A clip that is still loaded afterwards is kept because it was played
        // again, not because a voice holds it.
        world.Step(1f);

        Assert.Equal(playedAgain ? ["Loop"] : [], backend.LoadedNames);
        Assert.Equal(1, backend.LoadsOf("Loop"));
    }

    /// <summary>Waits on the worker, as a player would for a few frames, then steps until the level's music plays the clip.</summary>
    private static string PlayUntilHeard(GameFixture game, PendingClip pending)
    {
        // Blocking until the clip is ready keeps the worker's loading time out of the frame cap,
        // which then covers only the game's switch to the clip.
        pending.Wait();
        game.Host.StepUntil(() => PlayingMusic(game) == pending.Name, FrameCap, pending.Name);
        return pending.Name;
    }

    /// <summary>
    /// Gives null when the music object or its source is missing, when it is stopped or when it has
    /// no clip, so the caller simply steps on.
    /// </summary>
    private static string? PlayingMusic(GameFixture game) =>
        game.World.Find(AudioPlayer.MusicObjectName)?.GetComponent<AudioSource>() is { IsPlaying: true, Clip: { } clip } ? clip.Name : null;
}
