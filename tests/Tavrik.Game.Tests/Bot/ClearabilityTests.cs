using System.Globalization;
using System.Text.Json;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Bot;

/// <summary>
/// Every hero can clear every level: the bot plays all of them with each hero in its own game process, so the heroes
/// run side by side without sharing the game's class-level values. Hero 0's run is the progression run's own test.
/// </summary>
public sealed class ClearabilityTests
{
    private static readonly int[] OtherHeroes = [1, 2, 3, 4];

    [Fact]
    public async Task The_bot_clears_all_55_levels_with_every_other_hero()
    {
        var runs = OtherHeroes.Select(hero => Task.Run(() => Uncleared(hero))).ToArray();
        var problems = (await Task.WhenAll(runs)).SelectMany(lines => lines).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>The levels one hero did not clear, each named with the hero, or why the run itself failed.</summary>
    private static List<string> Uncleared(int hero)
    {
        var dataDir = Directory.CreateTempSubdirectory("tavrik-clear-");
        var (code, output, errors) = GameExecutable.Run(
            ["--headless", "--autoplay", "--levels", "1-55", "--hero", hero.ToString(CultureInfo.InvariantCulture), "--seed", "1", "--data-dir", dataDir.FullName],
            TimeSpan.FromMinutes(2));
        dataDir.Delete(recursive: true);
        var problems = new List<string>();
        var played = new HashSet<int>();
        foreach (var line in output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (!line.StartsWith('{'))
            {
                continue;
            }

            var summary = JsonDocument.Parse(line).RootElement;
            var level = summary.GetProperty("level").GetInt32();
            played.Add(level);
            if (summary.GetProperty("result").GetString() != "complete")
            {
                problems.Add($"hero {hero} did not clear level {level}: {line}");
            }
        }

        var unplayed = Enumerable.Range(1, 55).Where(level => !played.Contains(level)).ToList();
        if (unplayed.Count > 0)
        {
            problems.Add($"hero {hero} never played levels {string.Join(", ", unplayed)} (exit {code}): {errors.Trim()}");
        }

        return problems;
    }
}
