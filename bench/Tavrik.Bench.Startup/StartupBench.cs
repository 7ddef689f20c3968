using System.Globalization;

namespace Tavrik.Bench.Startup;

/// <summary>
/// Start-up and level-start figures of the game in a window, each against its goal: the time from starting the
/// process to the first menu frame, the resident memory two seconds into the menu, and the slowest frame after the
/// first while a level starts straight from the command line (menu, loading page, the level's first seconds).
/// Each figure is the median of several runs, since other work on the machine disturbs single ones.
/// Run it under Xvfb: xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Tavrik.Bench.Startup [-- RUNS]
/// </summary>
public static class StartupBench
{
    private const double FirstFrameGoalSeconds = 0.4;
    private const double MenuResidentGoalMb = 180;
    private const double LevelStartFrameGoalMs = 33;
    private const int MenuFrames = 120;
    private const int LevelStartFrames = 300;
    private static readonly int[] LevelsStarted = [1, 50];

    public static int Main(string[] args)
    {
        var runs = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 5;
        var soundHome = Directory.CreateTempSubdirectory("tavrik-sound-home-");
        File.WriteAllText(Path.Combine(soundHome.FullName, ".asoundrc"), "pcm.!default { type null }\n");
        try
        {
            var game = new GameRun(Path.Combine(AppContext.BaseDirectory, "tavrik"), soundHome.FullName);
            var passed = true;
            var menu = Repeat(runs, () => game.Run(["--frames", Invariant(MenuFrames)]));
            passed &= Report("first menu frame", "s", menu.Select(static r => r.FirstFrameSeconds), FirstFrameGoalSeconds, "<", "F3");
            passed &= Report("resident memory in the menu", "MB", menu.Select(static r => r.ResidentBytes / (1024.0 * 1024.0)), MenuResidentGoalMb, "<", "F0");
            foreach (var level in LevelsStarted)
            {
                var starts = Repeat(runs, () => game.Run(["--level", Invariant(level), "--hero", "0", "--frames", Invariant(LevelStartFrames)]));
                var slowest = starts.Select(static r => r.SlowestAfterFirst()).ToList();
                Console.WriteLine($"  level {level}: slowest frames at {string.Join(", ", slowest.Select(static s => $"#{s.Frame}"))}");
                passed &= Report($"level {level} start, slowest frame after the first", "ms", slowest.Select(static s => s.Milliseconds), LevelStartFrameGoalMs, "<=", "F1");
            }

            return passed ? 0 : 1;
        }
        finally
        {
            soundHome.Delete(recursive: true);
        }
    }

    private static List<GameRunFigures> Repeat(int runs, Func<GameRunFigures> run) => [.. Enumerable.Range(0, runs).Select(_ => run())];

    private static bool Report(string what, string unit, IEnumerable<double> values, double goal, string relation, string format)
    {
        var sorted = values.Order().ToList();
        var median = sorted[sorted.Count / 2];
        var passed = relation == "<" ? median < goal : median <= goal;
        var runs = string.Join(" ", sorted.Select(v => v.ToString(format, CultureInfo.InvariantCulture)));
        Console.WriteLine(Invariant(
            $"{what}: median {median.ToString(format, CultureInfo.InvariantCulture)} {unit} (runs {runs}); goal {relation} {goal} {unit}: {(passed ? "PASS" : "FAIL")}"));
        return passed;
    }

    private static string Invariant(FormattableString text) => FormattableString.Invariant(text);

    private static string Invariant(int value) => value.ToString(CultureInfo.InvariantCulture);
}
