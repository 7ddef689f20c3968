/*
 * Tests the prompts that follow a level and what accepting or declining them does. AdGame wraps a
 * game with its ad manager, and the tests open popups through that manager or by showing the
 * level-complete panel. The results are read from what would leave the game: addresses given to
 * the launcher, text sent to the clipboard, and coins. Popups get a second of game time before
 * buttons or keys are used on them.
 */
using Tavrik.Engine.UI;
using Tavrik.Game.Flow;
using Tavrik.Game.Menus;
using Tavrik.Game.Progress;
using Tavrik.Game.Services;
using Tavrik.Game.Tests.Services;

namespace Tavrik.Game.Tests.Menus;

[Collection(StaticStateCollection.Name)]
public sealed class PromptPopupTests
{
    /// <summary>
    /// Used for both prompts: rating opens this address and the share text ends with it.
    /// </summary>
    private const string StorePage = "https://example.com/store/details?id=com.tavrik.fightinggame";

    /// <summary>After a level the panel asks for an interstitial and then whichever prompts that level has; level 1 has none.</summary>
    [Theory]
    [InlineData(1, "")]
    [InlineData(3, "RatePopup")]
    [InlineData(4, "SocialMediaPanel RatePopup SharePopup")]
    [InlineData(7, "SharePopup")]
    public void A_completed_level_opens_its_own_prompts(int level, string prompts)
    {
        var game = new AdGame();
        // The lists are replaced so that the cases do not hang on the game's own levels. Level 4
        // is in both, level 3 only in the first, level 7 only in the second.
        game.Ads.rateLevelsList = [3, 4];
        game.Ads.shareLevelsList = [4, 7];
        // Set before the panel is shown, because showing it is what picks the prompts.
        LevelSelection.currentLevelNumber = level;
        MenuManager.instance!.lc!.GameObject.SetActive(true);
        game.Game.Host.RunFrames(1);
        // The names come in this array's order, not in the order of opening, and the expected
        // strings are written to match.
        var open = new[] { game.Ads.socialMediaPanel!, game.Ads.ratePopup!, game.Ads.sharePopup! }.Where(p => p.ActiveSelf).Select(p => p.Name);
        Assert.Equal(prompts, string.Join(' ', open));
        Assert.Equal(level > 1, game.Spinning);
    }

    [Fact]
    public void With_facebook_and_instagram_followed_only_youtube_can_be_pressed_and_it_pays_once()
    {
        var game = new AdGame();
        (GameEnums.Facebook, GameEnums.Instagram) = (1, 1);
        // The balance before the reward, so the check does not depend on how many coins a new game
        // has.
        var coins = GameEnums.TotalCoins;
        game.Ads.ShowSocialMediaPanel(2);
        game.Game.RunSeconds(1f);
        var panel = game.Ads.socialMediaPanel!.GetComponent<SocialMedia>()!;
        Assert.Equal((false, false, true), (panel.fbButton!.Interactable, panel.instaButton!.Interactable, panel.youtubeButton!.Interactable));

        panel.Youtube();
        // The second call goes to the handler directly, past the button that is by now closed. One
        // reward and one opened address show that it did nothing.
        panel.Youtube();
        Assert.Equal((coins + MenuManager.SocialReward, 1), (GameEnums.TotalCoins, GameEnums.Youtube));
        Assert.False(panel.youtubeButton.Interactable);
        Assert.Equal(["https://example.com/tavrik/youtube"], game.Game.Launcher.Opened);

        // The menu's own button for the service is gone too.
        Assert.False(MenuManager.instance!.youtube!.ActiveSelf);
    }

    [Fact]
    public void Rate_yes_opens_the_store_page_and_share_yes_copies_the_share_text_with_a_notice()
    {
        var game = new AdGame();
        string? clipboard = null;
        // Catches the copied text in a local variable, so the machine's clipboard is not involved.
        game.World.Share.ClipboardWriter = text => clipboard = text;
        // Takes a level from the list itself, so the popup is due whatever the list holds.
        game.Ads.ShowRatePopup(game.Ads.rateLevelsList[0]);
        game.Game.RunSeconds(1f);
        game.Game.Click("YesBtn");
        Assert.Equal([StorePage], game.Game.Launcher.Opened);
        // Both popups have a YesBtn, so this one has to be gone before the next click by that
        // name.
        Assert.False(game.Ads.ratePopup!.ActiveSelf);

        game.Ads.ShowSharePopup(game.Ads.shareLevelsList[0]);
        game.Game.RunSeconds(1f);
        game.Game.Click("YesBtn");
        Assert.Equal(
            game.World.App.ProductName + "\n" + "Hey, guess what? I've found this amazing Tavrik-Fighting Game that's totally addictive! With its immersive gameplay and epic showdowns, it's the ultimate gaming experience.Download the game @ "
            + StorePage,
            clipboard);
        Assert.Equal(1, game.Lines.Count("sharing pop up"));
        var toast = game.World.Find("Toast")!.GetComponentInChildren<UiText>()!;
        Assert.Equal("Copied to clipboard: share it anywhere", toast.Text);
        Assert.Equal(game.World.App.ProductName, ShareApp._instance!.subject);
    }

    [Fact]
    public void Back_on_a_prompt_declines_it_and_on_an_ad_card_skips_it()
    {
        var game = new AdGame();
        game.Ads.ShowSharePopup(game.Ads.shareLevelsList[0]);
        game.Game.RunSeconds(1f);
        Tap(game, Engine.Input.Key.Escape);
        Assert.False(game.Ads.sharePopup!.ActiveSelf);

        var coins = GameEnums.TotalCoins;
        // The ad has to be loaded and settled before it can be shown.
        game.Ads.LoadRewardedAd();
        game.Settle();
        game.Ads.ShowRewardedAd(AdManager.RewardType.Coins);
        game.Game.RunSeconds(1f);
        Tap(game, Engine.Input.Key.Escape);
        // Even after the ad's time has run out, no coins may come from a skipped card.
        game.WatchToTheEnd();
        Assert.Null(game.Card);
        Assert.Equal(coins, GameEnums.TotalCoins);
        // Escape was used up by the prompt and the card, so it must not also have opened the exit
        // popup.
        Assert.Null(game.World.Find("ExitPopup"));
    }

    /// <summary>
    /// Presses and releases the key in two separate frames, each opened by BeginFrame. Without the
    /// release, the second Escape in the test above would be a key still held and not a new press.
    /// </summary>
    private static void Tap(AdGame game, Engine.Input.Key key)
    {
        game.World.Input.BeginFrame();
        game.World.Input.SetKey(key, true);
        game.Game.Host.RunFrames(1);
        game.World.Input.BeginFrame();
        game.World.Input.SetKey(key, false);
        game.Game.Host.RunFrames(1);
    }
}
