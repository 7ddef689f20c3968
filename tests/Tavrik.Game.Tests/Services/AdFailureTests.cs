/*
 * Runs the ad service under offline, slow and flaky conditions and with callbacks from worker
 * threads, and checks what the game shows, pays and logs. AdGame keeps two clocks apart: Settle
 * moves the ad service's clock, while RunSeconds moves the game's, so a test decides whether a
 * load ends before or after the game asks for it. The last test exercises MainThreadQueue alone,
 * without a game.
 */
using Tavrik.Engine.Platform;
using Tavrik.Engine.Platform.Ads;
using Tavrik.Game.Flow;
using Tavrik.Game.Menus;
using Tavrik.Game.Progress;
using Tavrik.Game.Services;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Services;

/// <summary>The extra-coins offer of the results panel under each network condition: the caller loads, waits 5 s, asks.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class AdFailureTests
{
    [Theory]
    [InlineData(AdNetworkCondition.Online, true, 500)]
    [InlineData(AdNetworkCondition.Offline, false, 0)]
    [InlineData(AdNetworkCondition.Slow, false, 0)]
    public void The_extra_coins_video_plays_and_pays_only_when_it_arrived_within_the_wait(AdNetworkCondition condition, bool plays, int paid)
    {
        var game = new AdGame(condition);
        var coins = GameEnums.TotalCoins;
        var panel = MenuManager.instance!.lc!;
        panel.WatchVideoBtn();
        Assert.True(game.Spinning);
        // This gives the ad service 2 s but the game only four frames: enough for an online load
        // to arrive or an offline one to fail, while a slow one is still under way.
        game.Settle();

        // A failed load takes the spinner away at once; the others keep it for the caller's wait.
        Assert.Equal(condition != AdNetworkCondition.Offline, game.Spinning);
        // Only game time passes here, so the slow video is still missing when the panel asks for
        // it.
        game.Game.RunSeconds(LevelComplete.RewardedWait);
        Assert.False(game.Spinning);
        Assert.Equal(plays, game.Card is not null);
        if (plays)
        {
            game.WatchToTheEnd();
            game.CloseCard();
        }

        Assert.Equal(coins + paid, GameEnums.TotalCoins);
        // A slow load logs no error, because it has not failed; only the offline case leaves this
        // line, and just once.
        Assert.Equal(condition == AdNetworkCondition.Offline ? 1 : 0, game.Lines.Snapshot().Count(l =>
            l.Level == LogLevel.Error && l.Message.StartsWith("Rewarded ad failed to load an ad with error : ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_video_that_came_too_late_is_never_shown_and_the_next_load_destroys_it()
    {
        var game = new AdGame(AdNetworkCondition.Slow);
        game.Ads.LoadRewardedAd();
        game.Game.RunSeconds(2f);
        // The request comes before the video has arrived and is not remembered, so the arrival
        // during the next Settle opens no card.
        game.Ads.ShowRewardedAd(AdManager.RewardType.Coins);
        game.Settle(10);
        var late = game.Ads.rewardedAd;
        Assert.True(late?.CanShowAd());
        Assert.Null(game.Card);

        game.Ads.LoadRewardedAd();
        // The old video is destroyed as soon as the new load is requested, before any answer comes
        // back.
        Assert.True(late!.IsDestroyed);
        Assert.Null(game.Ads.rewardedAd);
    }

    [Fact]
    public void Offline_nothing_is_retried_the_banner_stays_away_and_every_interstitial_request_only_logs()
    {
        var game = new AdGame(AdNetworkCondition.Offline);
        game.Settle(30);
        // Nothing is left in the dispatcher after 30 s, so no retry has been scheduled.
        Assert.Equal(0, game.Dispatcher.PendingCount);
        Assert.Null(game.World.Find("Banner"));
        game.Ads.ShowInterstitial();
        game.Ads.ShowInterstitial();
        Assert.False(game.Spinning);
        Assert.Equal(2, game.Lines.Count("Interstitial ad is not ready yet."));
        Assert.Equal(1, game.Lines.Snapshot().Count(l => l.Message.StartsWith("Banner view failed to load an ad with error : ", StringComparison.Ordinal)));
    }

    [Fact]
    public void On_a_flaky_network_every_second_load_fails_and_the_next_request_loads_again()
    {
        // The banner was the first load, the interstitial the second.
        var game = new AdGame(AdNetworkCondition.Flaky);
        // The first load succeeds and the second fails, so the request made below is the third and
        // succeeds again.
        Assert.NotNull(game.World.Find("Banner"));
        Assert.Null(game.Ads.interstitial);
        game.Ads.LoadInterstitialAd();
        game.Settle();
        Assert.True(game.Ads.interstitial?.CanShowAd());
    }

    /// <summary>Hundreds of service callbacks from worker threads, each run once, all on the main thread.</summary>
    [Fact]
    public void Callbacks_from_worker_threads_run_once_each_on_the_main_thread()
    {
        var game = new AdGame(onWorkerThread: true);
        var main = Environment.CurrentManagedThreadId;
        for (var i = 0; i < 100; i++)
        {
            game.Ads.LoadInterstitialAd();
        }

        game.Settle();
        var lines = game.Lines.Snapshot();
        // The interstitial loaded at start is counted too: 1 + 100 = 101.
        Assert.Equal(101, lines.Count(l => l.Message.StartsWith("Interstitial ad loaded with response : ", StringComparison.Ordinal)));
        // The messages must also differ, so one callback run twice cannot hide another that was
        // lost.
        Assert.Equal(101, lines.Select(l => l.Message).Where(m => m.StartsWith("Interstitial ad loaded", StringComparison.Ordinal)).Distinct().Count());
        // Each line carries the thread that wrote it, which must be the one running the frames.
        Assert.All(lines, l => Assert.Equal(main, l.Thread));
    }

    [Fact]
    public void The_main_thread_queue_runs_work_posted_from_many_threads_exactly_once()
    {
        var queue = new MainThreadQueue();
        var runs = new int[4000];
        var threads = Enumerable.Range(0, 8).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 500; i++)
            {
                // Each thread has its own block of 500 slots, from 0 up to (7 * 500) + 499 = 3999.
                // The variable is declared inside the loop so that each posted action captures its
                // own index.
                var index = (t * 500) + i;
                queue.Post(() => runs[index]++);
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        queue.Drain();
        // A second drain would raise a count to 2 if the first had left finished work in the
        // queue.
        queue.Drain();
        Assert.All(runs, r => Assert.Equal(1, r));
    }
}
