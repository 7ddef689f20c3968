using System.Diagnostics;
using System.Globalization;
using Tavrik.Desktop.Hosting;

namespace Tavrik.Bench.Startup;

/// <summary>
/// Starts the game's executable with a fresh data folder and its timing report, times the first frame from outside
/// (so the runtime's own start counts) and reads the frame times and resident memory it prints at the end.
/// </summary>
internal sealed class GameRun(string executable, string soundHome)
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public GameRunFigures Run(IEnumerable<string> arguments)
    {
        // A failed run keeps its folder, for its log.
        var dataFolder = Directory.CreateTempSubdirectory("tavrik-startup-");
        var figures = Run(arguments, dataFolder.FullName);
        dataFolder.Delete(recursive: true);
        return figures;
    }

    private GameRunFigures Run(IEnumerable<string> arguments, string dataFolder)
    {
        var start = new ProcessStartInfo(executable)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataFolder);
        start.ArgumentList.Add("--timing");
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        // ALSA's null device: the game opens a sound device and does all its sound work, heard by nobody.
        start.Environment["HOME"] = soundHome;
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"cannot start {executable}");
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginErrorReadLine();
        double? firstFrame = null;
        var frames = new List<double>();
        long resident = 0;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line == TimingReport.FirstFrameLine)
            {
                firstFrame = clock.Elapsed.TotalSeconds;
            }
            else if (line.StartsWith(TimingReport.FramePrefix, StringComparison.Ordinal))
            {
                var parts = line[TimingReport.FramePrefix.Length..].Split(' ');
                frames.Add(double.Parse(parts[1], CultureInfo.InvariantCulture));
            }
            else if (line.StartsWith(TimingReport.ResidentPrefix, StringComparison.Ordinal))
            {
                resident = long.Parse(line[TimingReport.ResidentPrefix.Length..], CultureInfo.InvariantCulture);
            }

            if (clock.Elapsed > Limit)
            {
                process.Kill();
                break;
            }
        }

        process.WaitForExit();
        if (process.ExitCode != 0 || firstFrame is null || frames.Count == 0)
        {
            throw new InvalidOperationException($"the game exited with {process.ExitCode} after {frames.Count} frames; its log is {Path.Combine(dataFolder, "tavrik.log")}");
        }

        return new GameRunFigures(firstFrame.Value, frames, resident);
    }
}
