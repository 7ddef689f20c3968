/*
 * Starts the built game through the dotnet host, collects both output streams and returns them
 * with the exit code, failing the test if the run exceeds the cap.
 */
using System.Diagnostics;

namespace Tavrik.Game.Tests.Fixtures;

/// <summary>Runs the built game executable to its end, as a player's shell would.</summary>
public static class GameProcess
{
    private static readonly TimeSpan RunCap = TimeSpan.FromMinutes(2);

    /// <summary>
    /// Five steps up from the test's bin/configuration/framework folder reach the repository root;
    /// the parent folder's name picks the same configuration for the game.
    /// </summary>
    private static readonly string Executable = Path.GetFullPath(Path.Combine(
        AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "Tavrik.Desktop", "bin",
        new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name, "net10.0", "tavrik.dll"));

    public static (int ExitCode, string Errors) Run(params string[] arguments)
    {
        var (code, _, errors) = RunWithOutput(arguments);
        return (code, errors);
    }

    public static (int ExitCode, string Output, string Errors) RunWithOutput(params string[] arguments)
    {
        var startInfo = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        startInfo.ArgumentList.Add(Executable);
        foreach (var argument in arguments)
        {
            startInfo.ArgumentList.Add(argument);
        }

        using var run = Process.Start(startInfo)!;
        // Both reads start before the wait, since a child that fills an unread pipe would block
        // and never exit.
        var output = run.StandardOutput.ReadToEndAsync();
        var errors = run.StandardError.ReadToEndAsync();
        if (!run.WaitForExit(RunCap))
        {
            // Assert.Fail throws, so a timed-out run returns no result.
            run.Kill(entireProcessTree: true);
            Assert.Fail($"tavrik {string.Join(' ', arguments)} did not end within {RunCap.TotalMinutes} minutes");
        }

        run.WaitForExit();
        return (run.ExitCode, output.Result, errors.Result);
    }
}
