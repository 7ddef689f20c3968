/*
 * Checks that stored progress is brought into range when GameEnums.Bind takes over a store, and
 * that later additions stop at the ends of the int range. The repair tests put a bad value in a
 * store, bind it, then read back both the store and the log. The last two tests run the same rule
 * through the real menus in a GameFixture. All of it goes through static state, hence the shared
 * collection.
 */
using Tavrik.Engine.Platform;
using Tavrik.Engine.Storage;
using Tavrik.Game.Flow;
using Tavrik.Game.Menus;
using Tavrik.Game.Progress;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Progress;

/// <summary>Coins and counters stay in their ranges: additions saturate, and stored values out of range are brought back.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ProgressRangeTests
{
    public static TheoryData<string, int, int> IntRepairs => new()
    {
        { "coins", -5, 0 },
        { "coins", int.MinValue, 0 },
        { "theme1levels", -3, 1 },
        { "theme2levels", 999, LevelNumbering.LevelsPerTheme },
        { "theme11levels", 0, 1 },
        { "latestunlockedtheme", 12, GameEnums.ThemeCount - 1 },
        { "latestunlockedtheme", -1, 0 },
        { "Char3AdViews", -1, 0 },
    };

    public static TheoryData<string, string, string> FlagRepairs => new()
    {
        { "characters", "10", "1000000000" },
        { "characters", "1x1000000000000", "1010000000" },
        { "characters", "0001000000", "1001000000" },
        { "themesUnlocked", "111111111111111", "11111111111" },
        { "themesUnlocked", "", "1000000000" },
    };

    [Theory]
    [MemberData(nameof(IntRepairs))]
    public void A_stored_number_out_of_range_is_brought_back_with_one_log_line(string key, int stored, int repaired)
    {
        var store = PreferenceStore.InMemory();
        store.SetInt(key, stored);
        var log = new MemoryLogSink();

        // Only one key is stored per case, so the single log entry below also shows that absent
        // keys are not reported.
        GameEnums.Bind(store, new Log(log));

        // The fallback is int.MinValue, which no case expects, so a missing key cannot pass for a
        // repaired one.
        Assert.Equal(repaired, store.GetInt(key, int.MinValue));
        var (level, message) = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warn, level);
        Assert.Contains($"{key} {stored} -> {repaired}", message, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(FlagRepairs))]
    public void A_flag_string_of_the_wrong_length_or_characters_is_repaired(string key, string stored, string repaired)
    {
        var store = PreferenceStore.InMemory();
        store.SetString(key, stored);
        var log = new MemoryLogSink();

        // Repair works by position. "1x1000000000000" is cut to ten characters and its x becomes
        // 0, giving "1010000000"; "0001000000" keeps its fourth flag and gets the first one set.
        // Themes are cut at eleven characters, yet an empty string becomes the ten-character
        // default.
        GameEnums.Bind(store, new Log(log));

        Assert.Equal(repaired, store.GetString(key, ""));
        Assert.Contains(key, Assert.Single(log.Entries).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Values_in_range_and_absent_keys_are_left_alone_silently()
    {
        var store = PreferenceStore.InMemory();
        // The largest int is a legal balance, so the upper end of the range must not count as
        // damage.
        store.SetInt("coins", int.MaxValue);
        store.SetInt("theme5levels", 5);
        store.SetString("themesUnlocked", "11111111111");
        var log = new MemoryLogSink();

        GameEnums.Bind(store, new Log(log));

        Assert.Empty(log.Entries);
        Assert.Equal((int.MaxValue, 5, "11111111111"), (store.GetInt("coins", 0), store.GetInt("theme5levels", 0), store.GetString("themesUnlocked", "")));
        // Bind must not fill in defaults for keys the store never had.
        Assert.False(store.HasKey("characters") || store.HasKey("theme1levels"));
    }

    [Theory]
    [InlineData(2_147_483_000, 850, int.MaxValue)]
    [InlineData(int.MaxValue, 2000, int.MaxValue)]
    [InlineData(100, -150, 0)]
    [InlineData(1500, -1000, 500)]
    public void Coin_additions_saturate_instead_of_wrapping(int before, int amount, int after)
    {
        GameEnums.Store = PreferenceStore.InMemory();
        GameEnums.TotalCoins = before;

        // 2,147,483,000 + 850 is 203 more than an int can hold, so the sum stops at int.MaxValue;
        // 100 - 150 would be -50 and stops at 0.
        GameEnums.AddCoins(amount);

        Assert.Equal(after, GameEnums.TotalCoins);
    }

    [Fact]
    public void A_level_completion_and_a_social_visit_at_the_top_of_the_range_keep_the_balance_there()
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("firstTimeuser", 1);
        // This leaves room for 647 more coins, less than the completion reward, so an unchecked
        // addition would wrap to a negative balance.
        store.SetInt("coins", 2_147_483_000);
        var game = new GameFixture(store);
        ThemeManager.currentThemeNumber = 0;
        LevelSelection.levelNum = 1;

        // Activating the results panel is what pays the reward, for the theme and level set just
        // above.
        MenuManager.instance!.lc!.GameObject.SetActive(true);
        Assert.Equal(int.MaxValue, GameEnums.TotalCoins);
        // The social visit pays too, now starting from a balance that is already full.
        MenuManager.instance.Facebook();
        Assert.Equal(int.MaxValue, GameEnums.TotalCoins);
        game.Host.RunFrames(1);
    }

    [Fact]
    public void A_hero_video_counter_at_the_top_of_the_range_stays_there()
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("firstTimeuser", 1);
        store.SetInt(GameEnums.AdViewsKey(3), int.MaxValue);
        var game = new GameFixture(store);
        // The hero page is opened and given a frame first, because the call below goes through its
        // static instance.
        MenuManager.instance!.EnablePages(MenuManager.HeroPage);
        game.Host.RunFrames(1);

        CharacterSelectionPage.instance!.HandleCharacterUnlockWithAds(3);

        // One more view on top of int.MaxValue would wrap to int.MinValue without the limit.
        Assert.Equal(int.MaxValue, store.GetInt(GameEnums.AdViewsKey(3), 0));
        game.Host.RunFrames(1);
    }
}
