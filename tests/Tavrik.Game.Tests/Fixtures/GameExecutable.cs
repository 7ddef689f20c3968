using System.Diagnostics;

namespace Tavrik.Game.Tests.Fixtures;

/// <summary>The real <c>tavrik</c> executable of this build, started as a player's shell would.</summary>
public static class GameExecutable
{
    public static readonly string Path = System.IO.Path.GetFullPath(System.IO.Path.Combine(
        AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "Tavrik.Desktop", "bin",
        new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name, "net10.0", "tavrik.dll"));

    /// <summary>Runs it to its end with the given arguments; fails the test if it does not end within the time.</summary>
    public static (int ExitCode, string Output, string Errors) Run(IEnumerable<string> arguments, TimeSpan timeout)
    {
        var startInfo = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        startInfo.ArgumentList.Add(Path);
        foreach (var argument in arguments)
        {
            startInfo.ArgumentList.Add(argument);
        }

        using var run = Process.Start(startInfo)!;
        var output = run.StandardOutput.ReadToEndAsync();
        var errors = run.StandardError.ReadToEndAsync();
        if (!run.WaitForExit(timeout))
        {
            run.Kill(entireProcessTree: true);
            Assert.Fail($"tavrik {string.Join(' ', startInfo.ArgumentList.Skip(1))} did not end within {timeout.TotalSeconds} s");
        }

        // The timed wait can return before the output streams are drained; the plain one waits for them too.
        run.WaitForExit();
        return (run.ExitCode, output.Result, errors.Result);
    }
}
