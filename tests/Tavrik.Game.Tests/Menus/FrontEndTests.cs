/*
 * Clicks through the front end as a player would: disclaimer, main menu, page navigation, sound
 * switch, social rewards, exit popup and the panel for a missing network. Each test starts a
 * GameFixture on an in-memory preference store, and a second fixture on the same store plays the
 * part of a restart. World.Find serves as the visibility check, so null means that the page or
 * button is not shown.
 */
using Tavrik.Engine.Audio;
using Tavrik.Engine.Input;
using Tavrik.Engine.Storage;
using Tavrik.Engine.UI;
using Tavrik.Game.Menus;
using Tavrik.Game.Progress;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Menus;

[Collection(StaticStateCollection.Name)]
public sealed class FrontEndTests
{
    /// <summary>
    /// The stored flag makes the game open on the main menu; without it each test would first have
    /// to get through the disclaimer.
    /// </summary>
    private static PreferenceStore ReturningPlayer()
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("firstTimeuser", 1);
        return store;
    }

    [Fact]
    public void First_start_shows_the_disclaimer_whose_continue_appears_after_three_seconds_and_leads_to_the_menu_two_seconds_later()
    {
        var store = PreferenceStore.InMemory();
        var game = new GameFixture(store);
        Assert.NotNull(game.World.Find("DisclaimerPage"));
        // The time is checked on both sides of the mark: nothing at 2.9 s, the button at 3.1 s.
        // The two-second loading wait is checked the same way at 1.9 s and 2.1 s.
        game.RunSeconds(2.9f);
        Assert.Null(game.World.Find("ContinueBtn"));
        game.RunSeconds(0.2f);
        game.Click("ContinueBtn");
        // The flag is stored on the click, before the menu appears.
        Assert.Equal(1, store.GetInt("firstTimeuser", 0));
        Assert.NotNull(game.World.Find("Loading"));
        game.RunSeconds(1.9f);
        Assert.Null(game.World.Find("MainMenuPage"));
        game.RunSeconds(0.2f);
        Assert.NotNull(game.World.Find("MainMenuPage"));
        Assert.Null(game.World.Find("DisclaimerPage"));

        var restarted = new GameFixture(store);
        Assert.NotNull(restarted.World.Find("MainMenuPage"));
    }

    /// <summary>
    /// Each row is a path from the main menu; Back goes up one page, not straight to the menu.
    /// </summary>
    [Theory]
    [InlineData(new[] { "PlayBtn" }, "HeroPage")]
    [InlineData(new[] { "PlayBtn", "BackBtn" }, "MainMenuPage")]
    [InlineData(new[] { "PlayBtn", "SelectBtn" }, "ThemePage")]
    [InlineData(new[] { "PlayBtn", "SelectBtn", "BackBtn" }, "HeroPage")]
    [InlineData(new[] { "PlayBtn", "SelectBtn", "PlayThemeBtn" }, "LevelPage")]
    [InlineData(new[] { "PlayBtn", "SelectBtn", "PlayThemeBtn", "BackBtn" }, "ThemePage")]
    [InlineData(new[] { "SettingsBtn" }, "SettingsPage")]
    [InlineData(new[] { "SettingsBtn", "BackBtn" }, "MainMenuPage")]
    public void Menu_buttons_open_their_pages(string[] clicks, string expectedPage)
    {
        var game = new GameFixture(ReturningPlayer());
        foreach (var button in clicks)
        {
            game.Click(button);
        }

        Assert.NotNull(game.World.Find(expectedPage));
        // The list may hold null entries, which the pattern skips. Exactly one active page means
        // that the previous one was closed.
        var shown = MenuManager.instance!.pagesList.Count(p => p is { ActiveSelf: true });
        Assert.Equal(1, shown);
    }

    [Fact]
    public void A_button_name_outside_the_table_changes_nothing()
    {
        var game = new GameFixture(ReturningPlayer());
        MenuManager.instance!.OnButtonClick("NoSuchButton");
        game.Host.RunFrames(1);
        Assert.NotNull(game.World.Find("MainMenuPage"));
        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.Empty(game.Launcher.Opened);
    }

    [Fact]
    public void Sound_switch_is_stored_applied_and_shown_and_a_restart_starts_silent()
    {
        var store = ReturningPlayer();
        var game = new GameFixture(store);
        game.Click("SettingsBtn");
        game.Click("SoundBtn");
        // The fallback is the opposite of the expected value, so a setting that was never stored
        // fails the check. The same holds for the fallback of 0 below.
        Assert.Equal(0, store.GetInt("sound", 1));
        Assert.Equal(0f, AudioSystem.Of(game.World).MasterVolume);

        var restarted = new GameFixture(store);
        Assert.Equal(0f, AudioSystem.Of(restarted.World).MasterVolume);
        restarted.Click("SettingsBtn");
        var sound = restarted.Find("SoundBtn").GetComponent<SoundBtn>()!;
        var body = restarted.Find("SoundBtn").GetComponent<UiImage>()!;
        Assert.Equal(("icon_sound_off", sound.offColor), (sound.soundImg!.Sprite, body.Color));
        // If both colours were equal, the colour checks would pass whichever state was shown.
        Assert.NotEqual(sound.onColor, sound.offColor);
        restarted.Click("SoundBtn");
        Assert.Equal(1, store.GetInt("sound", 0));
        Assert.Equal(1f, AudioSystem.Of(restarted.World).MasterVolume);
        Assert.Equal(("icon_sound_on", sound.onColor), (sound.soundImg.Sprite, body.Color));
    }

    [Theory]
    [InlineData("FacebookBtn", "facebook", "https://example.com/tavrik/facebook")]
    [InlineData("InstagramBtn", "instagram", "https://example.com/tavrik/instagram")]
    [InlineData("YoutubeBtn", "youtube", "https://example.com/tavrik/youtube")]
    public void A_social_button_pays_once_opens_its_page_and_stays_hidden_after_a_restart(string button, string flag, string url)
    {
        var store = ReturningPlayer();
        var game = new GameFixture(store);
        game.Click(button);
        // The store begins without coins, so 2000 is the reward of one click.
        Assert.Equal(2000, GameEnums.TotalCoins);
        Assert.Equal(1, store.GetInt(flag, 0));
        Assert.Equal([url], game.Launcher.Opened);
        Assert.Null(game.World.Find(button));
        Assert.Equal("2000", MenuManager.instance!.totalCoinsText!.Text);

        var restarted = new GameFixture(store);
        Assert.Null(restarted.World.Find(button));
        // The total is read back from the store: still 2000, so the restart neither loses the
        // reward nor pays it again.
        Assert.Equal(2000, GameEnums.TotalCoins);
    }

    [Fact]
    public void Escape_opens_the_exit_popup_whose_no_closes_it_and_yes_quits()
    {
        var game = new GameFixture(ReturningPlayer());
        PressEscape(game);
        game.Click("NoBtn");
        Assert.Null(game.World.Find("ExitPopup"));
        Assert.False(game.World.App.QuitRequested);
        // The popup is opened a second time, which shows that No left it usable.
        PressEscape(game);
        game.Click("YesBtn");
        Assert.True(game.World.App.QuitRequested);
    }

    [Fact]
    public void Without_a_network_the_panel_shows_once_and_its_button_quits()
    {
        var game = new GameFixture(ReturningPlayer(), internet: () => false);
        // The fixture's network probe reports no connection, and the panel has to appear within
        // 1.1 s.
        game.RunSeconds(1.1f);
        Assert.NotNull(game.World.Find("NoWifiPanel"));
        Assert.True(MenuManager.instance!.wifiPanelShown);
        game.Click("OkayBtn");
        Assert.True(game.World.App.QuitRequested);
    }

    /// <summary>
    /// Presses and releases Escape in separate frames, each begun with BeginFrame. Without the
    /// release, a second call would find the key still down and give no new press. It also checks
    /// that the popup is open, so callers need not.
    /// </summary>
    private static void PressEscape(GameFixture game)
    {
        game.World.Input.BeginFrame();
        game.World.Input.SetKey(Key.Escape, true);
        game.Host.RunFrames(1);
        game.World.Input.BeginFrame();
        game.World.Input.SetKey(Key.Escape, false);
        game.Host.RunFrames(1);
        Assert.NotNull(game.World.Find("ExitPopup"));
    }
}
