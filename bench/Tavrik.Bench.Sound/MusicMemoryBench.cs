using System.Globalization;
using Tavrik.Content.Setup;
using Tavrik.Engine.Audio;
using Tavrik.Engine.Core;
using Tavrik.Engine.Hosting;
using Tavrik.Engine.Storage;
using Tavrik.Game.Flow;

namespace Tavrik.Bench.Sound;

/// <summary>
/// Walks a headless game through every world, back to the menu after each, and prints what the music holds then:
/// managed bytes, the bytes a device backend would hold, and the process's resident memory.
/// </summary>
public static class MusicMemoryBench
{
    // Frames run far faster than real time here, so the bench waits for the worker before it steps.
    private const int MaxFramesPerStep = 60 * 60;

    public static int Run()
    {
        var world = new World(new WorldOptions { Prefs = PreferenceStore.InMemory() });
        var backend = new HeldBytesBackend();
        AudioSystem.Install(world, backend);
        GameSetup.Install(world);
        world.Scenes.LoadSceneNow(GameSetup.FirstScene);
        var host = new HeadlessHost(world);
        host.RunFrames(1);
        Report("start (menu)", backend);
        var music = GameSetup.SoundTable.Music;
        for (var theme = 0; theme < music.ThemeCount; theme++)
        {
            LevelSelection.currentLevelNumber = 1 + (theme * LevelNumbering.LevelsPerTheme);
            world.Scenes.LoadScene(LevelNumbering.ThemeSceneNumber(theme));
            var themeName = music.Theme(theme)!.Name;
            music.Theme(theme)!.Wait();
            host.StepUntil(() => PlayingMusic(world) == themeName, MaxFramesPerStep, $"world {theme + 1}'s music");
            music.Boss(theme)!.Wait();
            host.RunFrames(2);
            Report($"in world {theme + 1}", backend);
            world.Scenes.LoadScene(MenuScenes.MenuSceneName);
            host.StepUntil(() => world.Scenes.ActiveScene.Name == MenuScenes.MenuSceneName, MaxFramesPerStep, "the menu");
            host.RunFrames(2);
            Report($"menu after world {theme + 1}", backend);
        }

        return 0;
    }

    private static string? PlayingMusic(World world) =>
        world.Find("Music")?.GetComponent<AudioSource>() is { IsPlaying: true, Clip: { } clip } ? clip.Name : null;

    private static void Report(string when, HeldBytesBackend backend)
    {
        var managed = GC.GetTotalMemory(forceFullCollection: true);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{when,-22} managed {Mb(managed),7:F1} MB  backend {Mb(backend.HeldBytes),7:F1} MB in {backend.HeldClips,3} clips  resident {Mb(ResidentBytes()),7:F1} MB"));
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
