using System.Diagnostics;
using StbImageSharp;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Window;

/// <summary>Starts the real game in a window and looks at its screenshot.</summary>
public sealed class WindowSmokeTests
{
    private static readonly string Executable = GameExecutable.Path;

    [SkippableFact]
    public void The_game_opens_a_window_and_its_screenshot_is_not_blank()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display: run under xvfb-run to include the window smoke test");

        var dataDir = Directory.CreateTempSubdirectory("tavrik-smoke").FullName;
        var image = Screenshot(dataDir);
        var distinct = new HashSet<int>();
        for (var i = 0; i < image.Data.Length; i += 3 * 97)
        {
            distinct.Add((image.Data[i] << 16) | (image.Data[i + 1] << 8) | image.Data[i + 2]);
        }

        Assert.True(distinct.Count > 50, $"the screenshot looks blank ({distinct.Count} colours)");
        var log = Path.Combine(dataDir, "tavrik.log");
        Assert.True(File.Exists(log));

        // Without its own shader the interface falls back to slower triangles; a typo in the shader would only show here.
        Assert.DoesNotContain("UI shader did not compile", File.ReadAllText(log), StringComparison.Ordinal);
    }

    [SkippableFact]
    public void One_press_of_F12_saves_exactly_one_screenshot_into_the_data_folder()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display: run under xvfb-run to include the window tests");
        Skip.If(Run("xdotool", "version", out _) is null, "xdotool is not installed: it sends the key press");

        var dataDir = Directory.CreateTempSubdirectory("tavrik-f12").FullName;
        var workDir = Directory.CreateTempSubdirectory("tavrik-f12-cwd").FullName;
        using var game = Process.Start(new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Executable, "--data-dir", dataDir, "--frames", "300" },
            WorkingDirectory = workDir,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        string? window = null;
        for (var tries = 0; tries < 100 && window is null; tries++)
        {
            Thread.Sleep(100);
            window = Run("xdotool", "search --name Tavrik", out var found) == 0 ? found.Split('\n')[0].Trim() : null;
        }

        Assert.NotNull(window);
        Thread.Sleep(500);
        // Held for a few frames, so the built-in capture would see the press too if it were still armed.
        Assert.Equal(0, Run("xdotool", $"keydown --window {window} F12", out _));
        Thread.Sleep(150);
        Assert.Equal(0, Run("xdotool", $"keyup --window {window} F12", out _));
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(2)), "the game did not quit after its frames");

        Assert.Single(Directory.GetFiles(dataDir, "*.png"));
        Assert.Empty(Directory.GetFiles(workDir, "*", SearchOption.AllDirectories));
    }

    [SkippableFact]
    public void The_theme_page_shows_its_worlds_picture_once_the_page_asks_for_it()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display: run under xvfb-run to include the window smoke test");

        var dataDir = Directory.CreateTempSubdirectory("tavrik-theme-picture").FullName;

        // Without ads, no banner asks for a picture before the page does.
        var image = Screenshot(dataDir, "--page", "1", "--ads", "offline");

        // The middle of the card: the plain panel behind the picture has a handful of shades, the world has many.
        var distinct = new HashSet<int>();
        for (var y = image.Height * 3 / 10; y < image.Height * 6 / 10; y += 5)
        {
            for (var x = image.Width * 3 / 10; x < image.Width * 7 / 10; x += 5)
            {
                var i = ((y * image.Width) + x) * 3;
                distinct.Add((image.Data[i] << 16) | (image.Data[i + 1] << 8) | image.Data[i + 2]);
            }
        }

        Assert.True(distinct.Count > 200, $"the theme card shows no picture ({distinct.Count} colours)");
    }

    [SkippableFact]
    public void The_first_pages_ad_banner_shows_its_worlds_picture_once_it_is_made()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display: run under xvfb-run to include the window smoke test");

        // The banner's thumbnail: a plain panel has a handful of shades, a world picture many.
        var image = Screenshot(Directory.CreateTempSubdirectory("tavrik-banner").FullName);
        var distinct = new HashSet<int>();
        for (var y = image.Height * 5 / 1000; y < image.Height * 40 / 1000; y++)
        {
            for (var x = image.Width * 422 / 1000; x < image.Width * 460 / 1000; x++)
            {
                var i = ((y * image.Width) + x) * 3;
                distinct.Add((image.Data[i] << 16) | (image.Data[i + 1] << 8) | image.Data[i + 2]);
            }
        }

        Assert.True(distinct.Count > 40, $"the ad banner shows no picture ({distinct.Count} colours)");
    }

    // Runs the game for 60 frames with the given options and reads the screenshot it takes at the end.
    private static ImageResult Screenshot(string dataDir, params string[] options)
    {
        var shot = Path.Combine(dataDir, "shot.png");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in (string[])[Executable, "--data-dir", dataDir, .. options, "--screenshot", shot, "--frames", "60"])
        {
            start.ArgumentList.Add(argument);
        }

        using var run = Process.Start(start)!;
        var stderr = run.StandardError.ReadToEndAsync();
        Assert.True(run.WaitForExit(TimeSpan.FromMinutes(2)), "the game did not quit after its screenshot");
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {stderr.Result}");
        return ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
    }

    // Runs a tool to its end; null when it cannot be started.
    private static int? Run(string tool, string arguments, out string output)
    {
        output = "";
        try
        {
            using var run = Process.Start(new ProcessStartInfo(tool, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
            output = run.StandardOutput.ReadToEnd();
            run.WaitForExit();
            return run.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
