using System.Diagnostics;
using Tavrik.Content.Audio;
using Tavrik.Content.Audio.Music;

namespace Tavrik.Bench.Sound;

/// <summary>Times what start-up pays for sound (the whole effect table) and what a scene pays for its music loop.</summary>
public static class SoundBench
{
    private const int Runs = 7;

    public static int Main()
    {
        var cold = Stopwatch.StartNew();
        SoundTable.Build();
        Console.WriteLine($"sound table, first build: {cold.Elapsed.TotalMilliseconds:F1} ms");
        Console.WriteLine($"sound table, median of {Runs}: {Median(() => SoundTable.Build()):F1} ms");
        foreach (var theme in MusicThemes.Themes.Append(MusicThemes.Menu))
        {
            Console.WriteLine($"{theme.Name} ({theme.LengthSeconds:F1} s): {Median(() => MusicRenderer.Render(theme)):F1} ms");
        }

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
