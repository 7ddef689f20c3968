/*
 * Drives the level, theme and hero selection pages inside a running game and checks both what they
 * show and what they write to the progress. Each test builds its game over a new in-memory store;
 * it opens a page by number, then calls the page's button methods or clicks a button by name.
 * Results are read back through GameEnums, the raw store keys and the active flags of the page's
 * objects. The pages, the current theme and the selected hero are reached through statics, so the
 * class belongs to the static-state collection.
 */
using Tavrik.Engine.Storage;
using Tavrik.Engine.UI;
using Tavrik.Game.Flow;
using Tavrik.Game.Menus;
using Tavrik.Game.Progress;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Menus;

[Collection(StaticStateCollection.Name)]
public sealed class SelectionPagesTests
{
    private readonly PreferenceStore _store = PreferenceStore.InMemory();
    private readonly GameFixture _game;

    public SelectionPagesTests()
    {
        // Written before the fixture is built over the store, so whatever the game reads while
        // starting already finds it.
        _store.SetInt("firstTimeuser", 1);
        _game = new GameFixture(_store);
    }

    /// <summary>
    /// Runs one frame after the switch so that the components of the opened page have had an update
    /// before a test looks at them.
    /// </summary>
    private void Open(int page)
    {
        MenuManager.instance!.EnablePages(page);
        _game.Host.RunFrames(1);
    }

    /// <summary>
    /// The counter is the 1-based number of the current level: with 3, tiles one and two are done,
    /// the third is current and the last two are locked. With 5 nothing is left locked.
    /// </summary>
    [Theory]
    [InlineData(1, "CLLLL")]
    [InlineData(3, "DDCLL")]
    [InlineData(5, "DDDDC")]
    public void Level_tiles_show_done_current_and_locked_by_the_counter(int counter, string states)
    {
        // The key counts themes from 1 while TileStates takes an index from 0, so "theme1levels"
        // is read back as theme 0. It must be set before the page opens.
        _store.SetInt("theme1levels", counter);
        Open(MenuManager.LevelPage);
        Assert.Equal(states, TileStates(0));
    }

    [Fact]
    public void Unlock_all_levels_opens_every_theme_to_its_fifth_level()
    {
        Open(MenuManager.LevelPage);
        LevelSelection.instance!.UnlockAllLevels();
        // The page already showed another theme, so the theme number is changed first and the
        // level page opened again by way of the theme page.
        ThemeManager.currentThemeNumber = 10;
        Open(LevelSelection.ThemePage);
        Open(MenuManager.LevelPage);
        Assert.Equal("DDDDC", TileStates(10));
        // Indexes 0 to 10 are checked, and a counter of 5 makes the fifth level current rather
        // than done, hence the C at the end of the tiles.
        Assert.All(Enumerable.Range(0, 11), t => Assert.Equal(5, GameEnums.GetThemeLevels(t)));
    }

    [Fact]
    public void Theme_page_opens_on_the_latest_theme_hides_browse_buttons_at_the_ends_and_compares_coins_without_spending()
    {
        Open(LevelSelection.ThemePage);
        var themes = ThemeManager.instance!;
        Assert.Equal((0, false, true), (themes.themeCount, themes.prevBtn!.ActiveSelf, themes.nextBtn!.ActiveSelf));
        themes.NextBtn();
        Assert.True(themes.themeLockedObj!.ActiveSelf);
        Assert.True(themes.unlockWithCoinsBtnsList[1]!.ActiveSelf);
        // One coin under the price must be refused and exactly 10000 accepted. The unlock only
        // compares: the total is still 10000 afterwards, and the digit at index 1 has turned to 1.
        GameEnums.TotalCoins = 9999;
        themes.UnlockThemeWithCoins(1);
        Assert.False(GameEnums.IsThemeUnlocked(1));
        GameEnums.TotalCoins = 10000;
        themes.UnlockThemeWithCoins(1);
        Assert.Equal(("1100000000", 10000), (GameEnums.ThemesUnlocked, GameEnums.TotalCoins));
        Assert.False(themes.themeLockedObj.ActiveSelf);
        // Nine presses lead from theme 1 to theme 10; the other three check that the index stops
        // there.
        for (var i = 0; i < 12; i++)
        {
            themes.NextBtn();
        }

        Assert.Equal(10, themes.themeCount);
        Assert.False(themes.nextBtn.ActiveSelf);
        themes.PrevBtn();
        Assert.True(themes.nextBtn.ActiveSelf);

        // Browsing has left the page near the end, so reopening has to move it back to theme 1,
        // which has a neighbour on both sides and shows both buttons.
        GameEnums.LatestThemeUnlocked = 1;
        Open(LevelSelection.ThemePage);
        Assert.Equal((1, true, true), (themes.themeCount, themes.prevBtn.ActiveSelf, themes.nextBtn.ActiveSelf));
    }

    [Fact]
    public void Hero_page_browses_within_the_list_and_buys_a_hero_with_coins()
    {
        Open(MenuManager.HeroPage);
        var page = CharacterSelectionPage.instance!;
        Assert.False(page.prevButton!.Interactable);
        // Calling the method directly goes past the disabled button, so PrevBtn itself has to keep
        // the index at 0.
        page.PrevBtn();
        Assert.Equal(0, CharacterSelectionPage.selectedCharNum);
        page.NextBtn();
        // The price comes from the page's own list, so the test holds when prices change. One coin
        // less is refused; seven more leaves 7, because a hero, unlike a theme, is paid for.
        var price = page.characterCostList[1];
        Assert.Equal((true, false), (page.buyBtn!.ActiveSelf, page.selectBtn!.ActiveSelf));
        GameEnums.TotalCoins = price - 1;
        page.BuyBtnClick();
        Assert.False(GameEnums.IsCharacterUnlocked(1));
        GameEnums.TotalCoins = price + 7;
        page.BuyBtnClick();
        Assert.Equal(("1100000000", 7), (GameEnums.CharactersUnlocked, GameEnums.TotalCoins));
        Assert.True(page.selectBtn.ActiveSelf);
        for (var i = 0; i < 10; i++)
        {
            page.NextBtn();
        }

        Assert.Equal(page.charactersList.Count - 1, CharacterSelectionPage.selectedCharNum);
        Assert.False(page.nextButton!.Interactable);
    }

    [Fact]
    public void Select_on_a_hero_keeps_it_for_the_next_level()
    {
        Open(MenuManager.HeroPage);
        var page = CharacterSelectionPage.instance!;
        page.NextBtn();
        page.NextBtn();
        page.SelectBtnClicked();
        Assert.Equal(2, CharacterSelectionPage.selectedCharNum);
        Assert.NotNull(_game.World.Find("ThemePage"));
        Assert.All(page.charactersList, m => Assert.False(m.ActiveSelf));
    }

    [Theory]
    // Owned heroes, the hero the page opens on (the one in play), the hero browsed to, and what the price line says.
    [InlineData("1000000000", 0, 0, "Selected")]
    [InlineData("1000000000", 0, 2, "8000")]
    [InlineData("1100000000", 0, 1, "Owned")]
    [InlineData("1100000000", 1, 1, "Selected")]
    [InlineData("1100000000", 1, 0, "Owned")]
    [InlineData("1101000000", 3, 3, "Selected")]
    [InlineData("1101000000", 3, 4, "20000")]
    public void The_price_line_says_owned_or_selected_for_owned_heroes_and_the_price_with_a_coin_for_the_rest(
        string owned, int inPlay, int shown, string expected)
    {
        _store.SetString("characters", owned);
        // This static is both the hero in play and the browsing index. The page keeps "Selected"
        // for the hero it opened on, so the value must be set before opening: opened on 1 and
        // browsed to 0, hero 0 reads "Owned".
        CharacterSelectionPage.selectedCharNum = inPlay;
        Open(MenuManager.HeroPage);
        var page = CharacterSelectionPage.instance!;
        // At most one of the two loops runs; both use the page's buttons, so the price line is
        // refreshed on the way.
        while (CharacterSelectionPage.selectedCharNum < shown)
        {
            page.NextBtn();
        }

        while (CharacterSelectionPage.selectedCharNum > shown)
        {
            page.PrevBtn();
        }

        // The digit at a hero's index tells whether it is owned: in "1101000000" index 4 is 0, so
        // hero 4 shows its price, the coin and the buy button in place of select.
        var locked = owned[shown] == '0';
        Assert.Equal((expected, locked), (page.characterCostText!.Text, page.characterCostCoin!.ActiveSelf));
        Assert.Equal((!locked, locked), (page.selectBtn!.ActiveSelf, page.buyBtn!.ActiveSelf));
    }

    [Fact]
    public void A_bought_hero_reads_owned_until_it_is_selected()
    {
        GameEnums.TotalCoins = 5000;
        Open(MenuManager.HeroPage);
        var page = CharacterSelectionPage.instance!;
        page.NextBtn();
        page.BuyBtnClick();
        // Buying does not select, although the browsing index already stands on the bought hero.
        // Only selecting it and opening the page again moves the "Selected" label, and hero 0 then
        // drops to "Owned".
        Assert.Equal(CharacterSelectionPage.OwnedLabel, page.characterCostText!.Text);
        page.SelectBtnClicked();
        Open(MenuManager.HeroPage);
        Assert.Equal(CharacterSelectionPage.SelectedLabel, page.characterCostText.Text);
        page.PrevBtn();
        Assert.Equal(CharacterSelectionPage.OwnedLabel, page.characterCostText.Text);
    }

    [Fact]
    public void Buy_without_the_coins_says_so_spends_nothing_and_the_notice_goes_by_itself()
    {
        // One coin short of the 5000 that buys hero 1.
        GameEnums.TotalCoins = 4999;
        Open(MenuManager.HeroPage);
        var page = CharacterSelectionPage.instance!;
        page.NextBtn();
        _game.Click("BuyBtn");
        var notice = page.notEnoughCoinsToast!.GameObject;
        Assert.True(notice.ActiveInHierarchy);
        Assert.Equal("Not enough coins", notice.Transform.Find("Message")!.GameObject.GetComponent<UiText>()!.Text);
        Assert.Equal((4999, "1000000000"), (GameEnums.TotalCoins, GameEnums.CharactersUnlocked));
        // The extra tenth of a second carries the run past the moment the notice hides.
        _game.RunSeconds(Toast.DefaultSeconds + 0.1f);
        Assert.False(notice.ActiveSelf);
    }

    [Fact]
    public void Video_rewards_count_hero_3_down_from_the_stored_digits_and_unlock_it_at_zero()
    {
        Open(MenuManager.HeroPage);
        var page = CharacterSelectionPage.instance!;
        Assert.False(_store.HasKey("watchVideoToUnlock"));
        for (var i = 0; i < 3; i++)
        {
            page.NextBtn();
        }

        var button = page.watchVideoForChar3Btn!;
        Assert.True(button.ActiveSelf);
        var watch = button.GetComponent<WatchVideoToUnlock>()!;
        // The digit at index 3 belongs to hero 3, so "000350" means three videos to go. Each
        // success lowers only that digit, 3 to 2 to 1 to 0, and leaves its neighbours alone.
        Assert.Equal(("000350", 3), (_store.GetString("watchVideoToUnlock", ""), watch.videosCount));
        watch.WatchVideoSuccessEvent();
        Assert.Equal("000250", _store.GetString("watchVideoToUnlock", ""));
        watch.WatchVideoSuccessEvent();
        Assert.False(GameEnums.IsCharacterUnlocked(3));
        watch.WatchVideoSuccessEvent();
        Assert.True(GameEnums.IsCharacterUnlocked(3));
        Assert.Equal("000050", _store.GetString("watchVideoToUnlock", ""));
        // A further success at zero must not go below it or touch the stored string.
        watch.WatchVideoSuccessEvent();
        Assert.Equal(0, watch.videosCount);
        Assert.Equal(WatchVideoToUnlock.CountText(0), watch.videosCountText!.Text);
        Assert.Equal("000050", _store.GetString("watchVideoToUnlock", ""));
    }

    /// <summary>
    /// Hero 3 needs three views and hero 4 five, so four calls leave hero 4 locked with a stored
    /// count of 4. Hero 2 has no such way to unlock: nine calls store nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 9, false)]
    [InlineData(3, 2, false)]
    [InlineData(3, 3, true)]
    [InlineData(4, 4, false)]
    [InlineData(4, 5, true)]
    public void Ad_view_counter_unlocks_heroes_3_and_4_after_their_required_views(int hero, int calls, bool unlocked)
    {
        Open(MenuManager.HeroPage);
        for (var i = 0; i < calls; i++)
        {
            CharacterSelectionPage.instance!.HandleCharacterUnlockWithAds(hero);
        }

        Assert.Equal(unlocked, GameEnums.IsCharacterUnlocked(hero));
        Assert.Equal(hero is 3 or 4 ? calls : 0, _store.GetInt($"Char{hero}AdViews", 0));
    }

    /// <summary>
    /// Gives one letter per tile in list order. A letter needs both the button and its picture to
    /// be active, so a half-switched tile comes out as '?' and fails the comparison visibly.
    /// </summary>
    private static string TileStates(int theme)
    {
        var tiles = LevelSelection.instance!.myLevelsList[theme].levelsList.Select(t => t.GetComponent<LevelButton>()!);
        return string.Concat(tiles.Select(b =>
            b.replayBtn!.ActiveSelf && b.playedLevelImg!.ActiveSelf ? 'D'
            : b.playBtn!.ActiveSelf && b.tavrikImg!.ActiveSelf ? 'C'
            : b.lockedBtn!.ActiveSelf && b.lockImg!.ActiveSelf ? 'L' : '?'));
    }
}
