/*
 * Starts the real game program with different command lines and checks its exit code, its output
 * and the files it leaves alone. Each test works in a temporary folder that also holds the
 * program's data, and Dispose deletes it with everything in it. The table of cases fills in the
 * folder's path, runs the program and looks for the expected message in the error output. The last
 * test runs the random-input mode and reads its summary from standard output.
 */
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.CommandLine;

/// <summary>The real executable's answers to good and bad command lines: exit 0 done, 1 something needed failed, 2 usage.</summary>
public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// The limit handed to each run of the program, so a run that hangs does not block the tests
    /// for good.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(1);

    /// <summary>
    /// xUnit creates a new instance for each case, so each case gets a folder of its own.
    /// </summary>
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("tavrik-cli-");

    /// <summary>{dir} stands for a fresh folder of the test's own; "replay.txt" there holds one valid event.</summary>
    [Theory]
    [InlineData("--headless --frames 2 --level 55 --hero 4", 0, "")]
    [InlineData("--headless --frames 2 --level 56", 2, "--level must be at most 55, not 56")]
    [InlineData("--headless --frames 2 --level 0", 2, "--level must be at least 1, not 0")]
    [InlineData("--headless --frames 2 --level 1 --hero 5", 2, "--hero must be at most 4, not 5")]
    [InlineData("--headless --frames 2 --level 1 --hero 9", 2, "--hero must be at most 4, not 9")]
    [InlineData("--headless --frames 2 --level 1 --hero -1", 2, "--hero must be at least 0, not -1")]
    [InlineData("--headless --autoplay --levels 50-56", 2, "--levels needs A-B")]
    [InlineData("--headless --frames 2 --record {dir}/replay.txt --replay {dir}/replay.txt", 2, "--record and --replay name the same file")]
    [InlineData("--headless --frames 2 --record {dir}/replay.txt --replay {dir}/../{name}/./replay.txt", 2, "--record and --replay name the same file")]
    [InlineData("--headless --frames 2 --record {dir}/link.txt --replay {dir}/replay.txt", 2, "--record and --replay name the same file")]
    [InlineData("--headless --frames 2 --record {dir}/other.txt --replay {dir}/replay.txt", 0, "")]
    [InlineData("--headless --frames 2 --replay {dir}/missing.txt", 1, "cannot read the input replay")]
    [InlineData("--headless --frames 2 --replay {dir}", 1, "it is a folder, not a file")]
    [InlineData("--monkey 10", 2, "--monkey needs --headless")]
    [InlineData("--headless --monkey 0", 2, "--monkey must be at least 1")]
    public void A_command_line_is_run_or_refused_with_the_right_exit_code(string arguments, int exitCode, string message)
    {
        var replay = Path.Combine(_dir.FullName, "replay.txt");
        File.WriteAllText(replay, "1 D 1 0 0\n");
        // The link is a second path to the replay file. Comparing the two paths as text would miss
        // that they are the same file, as it would for the case that goes through the parent
        // folder.
        File.CreateSymbolicLink(Path.Combine(_dir.FullName, "link.txt"), replay);
        // The folder's name is filled in separately so that a case can leave the folder and come
        // back, which spells the same path in another way.
        var args = arguments.Replace("{dir}", _dir.FullName, StringComparison.Ordinal).Replace("{name}", _dir.Name, StringComparison.Ordinal).Split(' ');

        // The data folder lies inside the temporary one, so runs share no saved state with each
        // other.
        var (code, _, errors) = GameExecutable.Run(["--data-dir", Path.Combine(_dir.FullName, "data"), .. args], Timeout);

        // A plain equality check would show only the two codes; this one adds the program's error
        // output to the failure.
        Assert.True(code == exitCode, $"exit {code}, not {exitCode}: {errors}");
        Assert.Contains(message, errors, StringComparison.Ordinal);
        // The replay must be unchanged after every case, including those that name it as the
        // recording target, so a refusal has to come before the file is opened for writing.
        Assert.Equal("1 D 1 0 0\n", File.ReadAllText(replay));
    }

    [Fact]
    public void A_monkey_run_prints_one_summary_line_and_exits_0_when_it_finds_nothing()
    {
        var (code, output, errors) = GameExecutable.Run(["--data-dir", _dir.FullName, "--headless", "--monkey", "300", "--seed", "3"], Timeout);

        Assert.True(code == 0, $"exit {code}: {output}{errors}");
        // The summary must repeat the seed and the event count from the command line; text after
        // them is not checked.
        Assert.StartsWith("monkey clean: seed 3, 300 events", output, StringComparison.Ordinal);
    }

    public void Dispose() => _dir.Delete(recursive: true);
}
