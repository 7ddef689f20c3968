using System.Diagnostics;
using Tavrik.Content.Audio;
using Tavrik.Content.Audio.Music;

namespace Tavrik.Bench.Sound;

/// <summary>
/// Times what start-up pays for sound on the main thread (the effect table; the music is only asked for there) and
/// what a worker pays for each music loop, the world's and its boss arrangement.
/// </summary>
public static class SoundBench
{
    private const int Runs = 7;

    public static int Main(string[] args)
    {
        if (args.Contains("--memory"))
        {
            return MusicMemoryBench.Run(device: args.Contains("--device"));
        }

        var cold = Stopwatch.StartNew();
        var table = SoundTable.Build();
        table.Music.Menu.Begin();
        Console.WriteLine($"start-up on the main thread (sound table, menu music asked for): {cold.Elapsed.TotalMilliseconds:F1} ms");
        var wait = Stopwatch.StartNew();
        table.Music.Menu.Wait();
        Console.WriteLine($"menu music ready on a worker {wait.Elapsed.TotalMilliseconds:F1} ms later");
        Console.WriteLine($"sound table, median of {Runs}: {Median(() => SoundTable.Build()):F1} ms");
        foreach (var theme in MusicThemes.Themes)
        {
            var world = Median(() => MusicRenderer.Render(theme));
            var boss = Median(() => MusicRenderer.Render(theme, boss: true));
            Console.WriteLine($"{theme.Name} ({theme.LengthSeconds:F1} s): {world:F1} ms; boss ({theme.LengthOf(theme.BossArrangement):F1} s): {boss:F1} ms");
        }

        var menu = MusicThemes.Menu;
        Console.WriteLine($"{menu.Name} ({menu.LengthSeconds:F1} s): {Median(() => MusicRenderer.Render(menu)):F1} ms");
        return 0;
    }

    private static double Median(Action run)
    {
        var times = new double[Runs];
        for (var i = 0; i < Runs; i++)
        {
            var watch = Stopwatch.StartNew();
            run();
            times[i] = watch.Elapsed.TotalMilliseconds;
        }

        Array.Sort(times);
        return times[Runs / 2];
    }
}
