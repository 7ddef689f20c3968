/*
 * Tests whether a preference file survives its writer being killed, with one program playing both
 * parts. A kill run gives a single file in a temporary folder to KillTorture, whose Round starts
 * this assembly again as the writer. The file is kept between rounds, so its counter goes on
 * growing. The exit code is 0 when every check held, 1 when any failed and 2 for bad arguments.
 */
using System.Diagnostics;
using System.Globalization;
using Tavrik.StoreTorture;

// "write PATH" is the child that writes until it is killed; "kill N [SEED]" kills it N times and checks each time.
switch (args)
{
    case ["write", var path]:
        Writer.Run(path);
        return 0;
    case ["kill", var countText, .. var rest] when int.TryParse(countText, CultureInfo.InvariantCulture, out var kills) && kills > 0:
        // Without exactly one readable seed the fixed one is used, so the sequence of delays
        // repeats from run to run.
        var seed = rest is [var seedText] && int.TryParse(seedText, CultureInfo.InvariantCulture, out var given) ? given : 20240611;
        return RunKills(kills, seed);
    default:
        Console.Error.WriteLine("usage: Tavrik.StoreTorture write <prefs.json path> | kill <count> [seed]");
        return 2;
}

static int RunKills(int kills, int seed)
{
    var folder = Directory.CreateTempSubdirectory("tavrik-torture-").FullName;
    var torture = new KillTorture(Path.Combine(folder, "prefs.json"));
    var random = new Random(seed);
    var clock = Stopwatch.StartNew();
    var failures = 0;
    for (var kill = 1; kill <= kills; kill++)
    {
        // The upper bound is exclusive: the writer gets 0 to 39 ms after its first report.
        if (torture.Round(TimeSpan.FromMilliseconds(random.Next(0, 40))) is { } failure)
        {
            failures++;
            Console.WriteLine($"kill {kill}: {failure}");
        }

        if (kill % 50 == 0)
        {
            Console.WriteLine($"{kill} kills, {torture.LastCompleted} writes completed, {failures} failed checks");
        }
    }

    Directory.Delete(folder, recursive: true);
    Console.WriteLine($"{kills} kills in {clock.Elapsed.TotalSeconds:0} s, {torture.LastCompleted} writes completed, "
        + $"{failures} with a lost write, a damaged file or no good backup");
    return failures == 0 ? 0 : 1;
}
