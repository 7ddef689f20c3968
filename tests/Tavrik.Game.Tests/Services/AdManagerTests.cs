/*
 * Checks AdManager and its neighbours on a working network: level lists, the follow panel,
 * rewards, interstitials and the exit popup. Most tests build an AdGame, whose startup loads are
 * already answered, then follow the order load, Settle, show. Tests that need a level under the ad
 * use RunningLevel instead. Rewards, counters and managers are static, so the class belongs to the
 * static-state collection.
 */
using Tavrik.Engine.Core;
using Tavrik.Engine.Input;
using Tavrik.Engine.Platform;
using Tavrik.Engine.Platform.Ads;
using Tavrik.Game.Flow;
using Tavrik.Game.Menus;
using Tavrik.Game.Progress;
using Tavrik.Game.Services;
using Tavrik.Game.Tests.Fixtures;
using Tavrik.Game.Tests.Flow;

namespace Tavrik.Game.Tests.Services;

[Collection(StaticStateCollection.Name)]
public sealed class AdManagerTests
{
    [Theory]
    [InlineData("3_7_x__12", "3 7 12")]
    [InlineData("", "")]
    [InlineData(" 4 _+5_-2_1.5_", "4 5 -2")]
    public void Level_lists_keep_the_pieces_that_are_whole_numbers_and_append_to_what_is_there(string joined, string expected)
    {
        // The 99 already in the list shows that pieces are appended. From "3_7_x__12" the x and
        // the empty piece are dropped; spaces and signs are accepted, but 1.5 is not a whole
        // number.
        var levels = new List<int> { 99 };
        LevelList.AppendTo(levels, joined);
        // With nothing to append the expected text would be "99 " with a space at the end, so it
        // is trimmed.
        Assert.Equal(("99 " + expected).TrimEnd(), string.Join(' ', levels));
    }

    [Theory]
    [InlineData(5, 0, 0, 0, false)]
    [InlineData(6, 0, 0, 0, true)]
    [InlineData(6, 1, 1, 0, true)]
    [InlineData(6, 1, 1, 1, false)]
    [InlineData(6, 2, 1, 5, false)]
    public void The_follow_panel_opens_on_even_levels_unless_every_service_was_followed(int level, int facebook, int instagram, int youtube, bool opens)
    {
        var game = new AdGame();
        (GameEnums.Facebook, GameEnums.Instagram, GameEnums.Youtube) = (facebook, instagram, youtube);
        // Level 5 is odd and stays closed even with nothing followed. At level 6 a single zero
        // among the three opens the panel, and counts above 1 still mean followed.
        game.Ads.ShowSocialMediaPanel(level);
        Assert.Equal(opens, game.Ads.socialMediaPanel!.ActiveSelf);
    }

    [Fact]
    public void At_start_the_banner_shows_and_an_interstitial_is_held_but_no_rewarded_video()
    {
        var game = new AdGame();
        Assert.NotNull(game.World.Find("Banner"));
        Assert.True(game.Ads.interstitial?.CanShowAd());
        // A rewarded video is not loaded ahead, so callers have to request one before showing it.
        Assert.Null(game.Ads.rewardedAd);
        Assert.Equal(1, game.Lines.Count("Banner view loaded an ad with response : { ResponseId: house-1, Adapter: house, Creative: world-0 }"));
    }

    [Fact]
    public void Each_watched_coin_video_pays_exactly_500_and_a_skipped_one_nothing()
    {
        var game = new AdGame();
        var coins = GameEnums.TotalCoins;
        foreach (var watch in new[] { true, true, false })
        {
            // Each video is good for one showing, so every round loads its own and lets it arrive
            // before asking for it.
            game.Ads.LoadRewardedAd();
            game.Settle();
            game.Ads.ShowRewardedAd(AdManager.RewardType.Coins);
            game.Settle();
            Assert.NotNull(game.Card);
            if (watch)
            {
                game.WatchToTheEnd();
            }

            game.CloseCard();
        }

        // Two of the three videos were watched, so 2 * 500 coins are due.
        Assert.Equal(coins + 1000, GameEnums.TotalCoins);
        Assert.Equal(2, game.Lines.Count("User earned 500 coins"));
        Assert.Equal(2, game.Lines.Count("Rewarded ad rewarded the user. Type: coins, amount: 500."));
        // The menu's coin text must follow the balance as well.
        Assert.Equal((coins + 1000).ToString(System.Globalization.CultureInfo.InvariantCulture), MenuManager.instance!.totalCoinsText!.Text);
    }

    /// <summary>A later request changing the current type (as the hero page does) must not turn a coin video into a hero video.</summary>
    [Theory]
    [InlineData(AdManager.RewardType.Coins, AdManager.RewardType.UnlockCharacterByRewardedVideo, 500, "User earned 500 coins")]
    [InlineData(AdManager.RewardType.ExtraChance, AdManager.RewardType.Coins, 0, "User got an extra chance")]
    public void An_earned_reward_acts_on_the_type_of_the_request_that_showed_the_video(
        AdManager.RewardType shown, AdManager.RewardType changedTo, int coinsGained, string logged)
    {
        var game = new AdGame();
        var coins = GameEnums.TotalCoins;
        game.Ads.LoadRewardedAd();
        game.Settle();
        game.Ads.ShowRewardedAd(shown);
        // The type changes after the video is shown but before it is earned, the moment at which
        // reading the static field again would pay the wrong reward.
        AdManager.myRewardType = changedTo;
        game.WatchToTheEnd();
        Assert.Equal(coins + coinsGained, GameEnums.TotalCoins);
        Assert.Equal(1, game.Lines.Count(logged));
    }

    [Fact]
    public void Showing_a_rewarded_video_with_none_loaded_does_nothing_and_logs_nothing()
    {
        var game = new AdGame();
        // Startup has already logged its loads, so the log is emptied to leave only what the show
        // call writes.
        game.Lines.Clear();
        game.Ads.ShowRewardedAd(AdManager.RewardType.Coins);
        game.Settle();
        Assert.Empty(game.Lines.Snapshot());
        Assert.Null(game.Card);
    }

    [Fact]
    public void An_interstitial_waits_behind_the_spinner_then_holds_the_clock_until_closed_after_its_countdown()
    {
        var game = new AdGame();
        game.Ads.ShowInterstitial();
        Assert.True(game.Spinning);
        // The wait ends somewhere between 1.4 s and 1.6 s: no card yet after this step, and the
        // card is up after the next.
        game.Game.RunSeconds(1.4f);
        Assert.Null(game.Card);
        game.Game.RunSeconds(0.2f);
        Assert.False(game.Spinning);
        Assert.True(game.World.Time.IsHeld);
        // There is no close button until the countdown has run, so CloseCard can only work after
        // the next step.
        Assert.Null(game.World.Find("CloseBtn"));
        game.Game.RunSeconds(game.World.Ads.Settings.InterstitialCloseSeconds);
        game.CloseCard();
        Assert.False(game.World.Time.IsHeld);

        // Shown once, it stays held but cannot show again until a caller loads a new one.
        game.Ads.ShowInterstitial();
        Assert.Equal(1, game.Lines.Count("Interstitial ad is not ready yet."));
        game.Ads.LoadInterstitialAd();
        game.Settle();
        game.Ads.ShowInterstitial();
        // Of the three requests only the first and the last had an ad to show.
        Assert.Equal(2, game.Lines.Count("Showing interstitial ad."));
    }

    /// <summary>The exit popup holds the clock over a level; the ad's wait runs on real time there, so nothing stays covered.</summary>
    [Fact]
    public void With_the_clock_held_the_spinner_goes_the_ad_shows_and_closes_and_the_exit_popup_is_still_there()
    {
        var ads = new ManualAdDispatcher();
        var level = new RunningLevel(ads: ads);
        // Two rounds of ad time and a frame let a load that begins in the first frame finish in
        // the second round, so the interstitial is ready before the key is pressed.
        ads.Advance(5);
        level.Game.Host.RunFrames(1);
        ads.Advance(5);
        level.Game.Host.RunFrames(1);
        var manager = AdManager.instance!;
        Assert.True(manager.interstitial?.CanShowAd());

        // One press opens the popup and also asks for the interstitial, whose spinner appears
        // together with it.
        level.Tap(Key.Escape);
        Assert.True(manager.exitPopup!.ActiveSelf);
        Assert.True(manager.adLoadingObj!.ActiveSelf);
        // The game clock is held by the popup, so the spinner could not go away if its wait were
        // counted in game time.
        level.Game.RunSeconds(1.6f);
        Assert.False(manager.adLoadingObj.ActiveSelf);
        Assert.NotNull(level.World.Find("FullScreenAd"));
        level.Game.RunSeconds(3.1f);
        // The ad is on top, so this press closes only the ad; the popup and its hold on the clock
        // last until the next press.
        level.Tap(Key.Escape);
        Assert.Null(level.World.Find("FullScreenAd"));
        Assert.True(manager.exitPopup.ActiveSelf);
        Assert.True(level.World.Time.IsHeld);
        level.Tap(Key.Escape);
        Assert.False(manager.exitPopup.ActiveSelf);
        Assert.False(level.World.Time.IsHeld);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_back_key_opens_the_exit_popup_and_in_a_level_also_stops_the_game(bool inLevel)
    {
        var game = inLevel ? new RunningLevel().Game : new MenuKeys().Game;
        var input = game.World.Input;
        // A new input frame starts before the press and again before the release, so each is seen
        // as a change in its own frame.
        input.BeginFrame();
        input.SetKey(Key.Escape, true);
        game.Host.RunFrames(1);
        input.BeginFrame();
        input.SetKey(Key.Escape, false);
        game.Host.RunFrames(1);
        Assert.NotNull(game.World.Find("ExitPopup"));
        // The level manager tells the two cases apart: it is alive in a level and not in the menu.
        Assert.Equal(inLevel, LevelManager.instance.IsAlive());
        // The time scale must be zero in both cases, in the menu as well as in a level.
        Assert.Equal(0f, game.World.Time.TimeScale);
    }
}
