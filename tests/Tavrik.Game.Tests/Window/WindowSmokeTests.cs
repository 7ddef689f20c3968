using System.Diagnostics;
using StbImageSharp;

namespace Tavrik.Game.Tests.Window;

/// <summary>Starts the real game in a window and looks at its screenshot.</summary>
public sealed class WindowSmokeTests
{
    private static readonly string Executable = Path.GetFullPath(Path.Combine(
        AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "Tavrik.Desktop", "bin",
        new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name, "net10.0", "tavrik.dll"));

    [SkippableFact]
    public void The_game_opens_a_window_and_its_screenshot_is_not_blank()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display: run under xvfb-run to include the window smoke test");

        var dataDir = Directory.CreateTempSubdirectory("tavrik-smoke").FullName;
        var shot = Path.Combine(dataDir, "shot.png");
        var run = Process.Start(new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Executable, "--data-dir", dataDir, "--screenshot", shot, "--frames", "60" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var stderr = run.StandardError.ReadToEndAsync();
        Assert.True(run.WaitForExit(TimeSpan.FromMinutes(2)), "the game did not quit after its screenshot");
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {stderr.Result}");

        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        var distinct = new HashSet<int>();
        for (var i = 0; i < image.Data.Length; i += 3 * 97)
        {
            distinct.Add((image.Data[i] << 16) | (image.Data[i + 1] << 8) | image.Data[i + 2]);
        }

        Assert.True(distinct.Count > 50, $"the screenshot looks blank ({distinct.Count} colours)");
        Assert.True(File.Exists(Path.Combine(dataDir, "tavrik.log")));
    }
}
