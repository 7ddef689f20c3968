/*
 * Checks how heroes on the selection page are unlocked by watching rewarded videos or by paying
 * coins. ShowHero opens the page and steps to the wanted hero; the tests then press its buttons
 * and look at the stored video counters, the unlock state and which buttons are still there.
 */
using Tavrik.Engine.UI;
using Tavrik.Game.Menus;
using Tavrik.Game.Progress;

namespace Tavrik.Game.Tests.Services;

[Collection(StaticStateCollection.Name)]
public sealed class RewardedHeroTests
{
    [Fact]
    public void Hero_3_unlocks_after_three_videos_started_with_the_mouse_and_its_button_then_goes()
    {
        var game = new AdGame();
        var page = ShowHero(game, 3);
        var digits = new List<string>();
        for (var video = 0; video < 3; video++)
        {
            game.Game.Click("WatchVideoForChar3Btn");
            // The spinner runs from the click until the rewarded wait has passed; the video is
            // played to its end after that, and the closed card completes the round.
            Assert.True(game.Spinning);
            game.Settle();
            game.Game.RunSeconds(WatchVideoToUnlock.RewardedWait);
            Assert.False(game.Spinning);
            game.WatchToTheEnd();
            game.CloseCard();
            digits.Add(GameEnums.Store.GetString(WatchVideoToUnlock.DigitsKey, ""));
        }

        // The digit at index 3 belongs to hero 3 and falls 2, 1, 0. The 5 at index 4 has to stay
        // untouched.
        Assert.Equal(["000250", "000150", "000050"], digits);
        Assert.True(page.IsCharacterUnlocked(3));
        Assert.Null(game.World.Find("WatchVideoForChar3Btn"));
        Assert.NotNull(game.World.Find("SelectBtn"));
    }

    [Fact]
    public void A_hero_bought_with_coins_no_longer_offers_its_videos()
    {
        var game = new AdGame();
        GameEnums.TotalCoins = 1_000_000;
        var page = ShowHero(game, 3);
        Assert.NotNull(game.World.Find("WatchVideoForChar3Btn"));
        game.Game.Click("BuyBtn");
        Assert.True(page.IsCharacterUnlocked(3));
        Assert.Null(game.World.Find("WatchVideoForChar3Btn"));
    }

    /// <summary>A mouse press selects nothing; the pressed button's own counter is updated all the same.</summary>
    [Fact]
    public void The_ad_view_counter_follows_the_pressed_button_when_nothing_is_selected()
    {
        var game = new AdGame();
        var page = ShowHero(game, 4);
        // Set by hand because the handler is called directly here, without a click on the button.
        page.currentWatchVideoObj = game.World.Find("WatchVideoForChar4Btn");
        UiEventSystem.Of(game.World).SetSelected(null);
        page.HandleCharacterUnlockWithAds(4);
        var counter = page.currentWatchVideoObj!.Transform.Find("VideoCounter")!.GameObject.GetComponent<UiText>()!;
        Assert.Equal("<color=yellow>4</color>\nWatch 4 videos to unlock", counter.Text);
    }

    private static CharacterSelectionPage ShowHero(AdGame game, int hero)
    {
        MenuManager.instance!.EnablePages(MenuManager.HeroPage);
        game.Game.Host.RunFrames(1);
        var page = CharacterSelectionPage.instance!;
        // The page opens on hero 0, so pressing Next as many times as the hero's index arrives at
        // that hero.
        for (var i = 0; i < hero; i++)
        {
            page.NextBtn();
        }

        game.Game.Host.RunFrames(1);
        return page;
    }
}
