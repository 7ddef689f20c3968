/*
 * Plays the whole game once from an empty store and checks, after every level, which levels and
 * themes are open. The director hands each report line to Check, which works out the expected
 * progress from the level number alone and compares it with the static values in GameEnums.
 * Mismatches are collected instead of asserted on the spot, so one long run reports them all.
 */
using System.Text.Json;
using Tavrik.Engine.Storage;
using Tavrik.Game.Bot;
using Tavrik.Game.Flow;
using Tavrik.Game.Progress;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Bot;

[Collection(StaticStateCollection.Name)]
public sealed class ProgressionRunTests
{
    /// <summary>
    /// A new player's store, all 55 levels in order with hero 0: each win opens the next level of its theme, each
    /// theme's fifth level opens the next theme and moves the latest theme on, up to the eleventh.
    /// </summary>
    [Fact]
    public void A_fresh_store_played_through_all_55_levels_opens_every_level_and_theme_on_the_way()
    {
        var game = new GameFixture(PreferenceStore.InMemory(), seed: 1, newPlayerHints: true);
        var problems = new List<string>();
        // Check is a lazy iterator, and AddRange runs it here, inside the callback. Run later, it
        // would compare this level's expectations with progress made by later levels.
        var director = AutoplayRun.Attach(game.World, 1, LevelNumbering.LevelCount, 0, line => problems.AddRange(Check(line)))!;
        game.Host.StepUntil(() => director.Finished, LevelNumbering.LevelCount * 300 * 60, "the bot to play all 55 levels");

        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.Equal(LevelNumbering.LevelCount, director.Results.Count);
        Assert.Equal((new string('1', GameEnums.ThemeCount), GameEnums.ThemeCount - 1), (GameEnums.ThemesUnlocked, GameEnums.LatestThemeUnlocked));
    }

    private static IEnumerable<string> Check(string line)
    {
        var summary = JsonDocument.Parse(line).RootElement;
        var level = summary.GetProperty("level").GetInt32();
        // A level that was not won opens nothing, so the progress checks are skipped and only the
        // loss is reported.
        if (summary.GetProperty("result").GetString() != LevelRunSummary.Complete || summary.GetProperty("coinsPaid").GetInt32() <= 0)
        {
            yield return $"hero 0 did not clear level {level}: {line}";
            yield break;
        }

        // Level 5 gives theme 0 and place 5; level 6 gives theme 1 and place 1.
        var theme = (level - 1) / LevelNumbering.LevelsPerTheme;
        var inTheme = level - (theme * LevelNumbering.LevelsPerTheme);
        // This is the index of the latest open theme, not a count. Level 5 gives 1, as its win
        // opens the second theme; level 55 gives 10, as no theme follows.
        var themesOpen = theme + (inTheme == LevelNumbering.LevelsPerTheme && theme < GameEnums.ThemeCount - 1 ? 1 : 0);
        // Index 1 means two flags set, so after level 5 the text is "11" followed by zeros up to
        // the stored length.
        var expectedFlags = new string('1', themesOpen + 1).PadRight(GameEnums.ThemesUnlocked.Length, '0');
        if (GameEnums.ThemesUnlocked != expectedFlags || GameEnums.LatestThemeUnlocked != themesOpen)
        {
            yield return $"after level {level}: themes {GameEnums.ThemesUnlocked} latest {GameEnums.LatestThemeUnlocked}, expected {expectedFlags} latest {themesOpen}";
        }

        // Clearing a theme's third level leaves four open; clearing its fifth would give six, so
        // the number is capped at the theme's size.
        var levelsOpen = Math.Min(inTheme + 1, LevelNumbering.LevelsPerTheme);
        if (GameEnums.GetThemeLevels(theme) != levelsOpen)
        {
            yield return $"after level {level}: theme {theme + 1} has {GameEnums.GetThemeLevels(theme)} levels open, expected {levelsOpen}";
        }
    }
}
