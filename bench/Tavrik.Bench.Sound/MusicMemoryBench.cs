using System.Globalization;
using Tavrik.Content.Setup;
using Tavrik.Desktop.Audio;
using Tavrik.Engine.Audio;
using Tavrik.Engine.Core;
using Tavrik.Engine.Hosting;
using Tavrik.Engine.Platform;
using Tavrik.Engine.Storage;
using Tavrik.Game.Audio;
using Tavrik.Game.Flow;
using Tavrik.Game.Menus;
using Tavrik.Game.Progress;

namespace Tavrik.Bench.Sound;

/// <summary>
/// Walks a headless game through every world (its loop, then its boss arrangement), back to the menu after each, and prints what the music holds then:
/// managed bytes, the bytes the backend holds, and the process's resident memory. With a device it plays through
/// raylib, so the resident figure includes raylib's copies (without a sound card, point ALSA at its null device).
/// </summary>
public static class MusicMemoryBench
{
    // Frames run far faster than real time here, so the bench waits for the worker before it steps.
    private const int MaxFramesPerStep = 60 * 60;

    public static int Run(bool device)
    {
        var world = new World(new WorldOptions { Prefs = PreferenceStore.InMemory() });
        var backendLog = new MemoryLogSink();
        using var raylib = device ? new RaylibAudioBackend(new Log(backendLog)) : null;
        var counting = raylib is null ? new HeldBytesBackend() : null;
        if (raylib is { IsAvailable: false })
        {
            Console.Error.WriteLine("no sound device could be opened");
            return 1;
        }

        AudioSystem.Install(world, (IAudioBackend?)raylib ?? counting!);
        GameSetup.Install(world);
        world.Scenes.LoadSceneNow(GameSetup.FirstScene);
        var host = new HeadlessHost(world);
        host.RunFrames(1);
        Report("start (menu)", counting);
        var music = GameSetup.SoundTable.Music;
        for (var theme = 0; theme < music.ThemeCount; theme++)
        {
            LevelSelection.currentLevelNumber = 1 + (theme * LevelNumbering.LevelsPerTheme);
            world.Scenes.LoadScene(LevelNumbering.ThemeSceneNumber(theme));
            var themeName = music.Theme(theme)!.Name;
            music.Theme(theme)!.Wait();
            host.StepUntil(() => PlayingMusic(world) == themeName, MaxFramesPerStep, $"world {theme + 1}'s music");

            // The boss wave's arrangement, as a level's last wave plays it.
            GlobalAudioPlayer.SetMusicIntensity(MusicIntensity.Boss);
            var bossName = music.Boss(theme)!.Name;
            music.Boss(theme)!.Wait();
            host.StepUntil(() => PlayingMusic(world) == bossName, MaxFramesPerStep, $"world {theme + 1}'s boss music");
            GlobalAudioPlayer.SetMusicIntensity(MusicIntensity.Normal);
            host.RunFrames(2);
            Report($"in world {theme + 1}", counting);
            world.Scenes.LoadScene(MenuScenes.MenuSceneName);
            host.StepUntil(() => world.Scenes.ActiveScene.Name == MenuScenes.MenuSceneName, MaxFramesPerStep, "the menu");
            host.RunFrames(2);
            Report($"menu after world {theme + 1}", counting);
        }

        foreach (var (level, message) in backendLog.Entries)
        {
            Console.WriteLine($"backend {level}: {message}");
        }

        return backendLog.Entries.Count == 0 ? 0 : 1;
    }

    private static string? PlayingMusic(World world) =>
        world.Find("Music")?.GetComponent<AudioSource>() is { IsPlaying: true, Clip: { } clip } ? clip.Name : null;

    private static void Report(string when, HeldBytesBackend? counting)
    {
        var managed = GC.GetTotalMemory(forceFullCollection: true);
        var held = counting is null ? "" : string.Create(CultureInfo.InvariantCulture, $"  backend {Mb(counting.HeldBytes),7:F1} MB in {counting.HeldClips,3} clips");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{when,-22} managed {Mb(managed),7:F1} MB{held}  resident {Mb(ResidentBytes()),7:F1} MB"));
    }

    private static double Mb(long bytes) => bytes / (1024.0 * 1024.0);

    private static long ResidentBytes()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
            {
                return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) * 1024;
            }
        }

        return 0;
    }
}
