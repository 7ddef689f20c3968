/*
 * Wraps a GameFixture for ad tests, with a hand-driven ad dispatcher and a log that records
 * threads. The constructor builds the game and settles once, so the loads begun at start have been
 * answered before a test begins. After that, a test starts something through Ads, calls Settle to
 * deliver the answers, and looks at Card, Spinning or Lines.
 */
using Tavrik.Engine.Core;
using Tavrik.Engine.Platform;
using Tavrik.Engine.Platform.Ads;
using Tavrik.Engine.Storage;
using Tavrik.Game.Services;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Services;

/// <summary>A returning player's game whose house ads complete only when the test moves the ad service's clock.</summary>
public sealed class AdGame
{
    public AdGame(AdNetworkCondition condition = AdNetworkCondition.Online, PreferenceStore? store = null, bool onWorkerThread = false)
    {
        // Has to be set before the Settle call below, which reads it to choose the thread.
        OnWorkerThread = onWorkerThread;
        Store = store ?? PreferenceStore.InMemory();
        Store.SetInt("firstTimeuser", 1);
        Game = new GameFixture(Store, ads: Dispatcher, logSink: Lines);
        // Set before the first Settle, so the loads begun at start already meet this condition.
        World.Ads.ConditionOverride = condition;
        Settle();
    }

    /// <summary>
    /// Initialisers run before the constructor body, so the dispatcher and the log exist when the
    /// fixture receives them.
    /// </summary>
    public ManualAdDispatcher Dispatcher { get; } = new();

    public ThreadTaggedLog Lines { get; } = new();

    public bool OnWorkerThread { get; }

    public PreferenceStore Store { get; }

    public GameFixture Game { get; }

    public World World => Game.World;

    public AdManager Ads => AdManager.instance!;

    public GameObject? Card => World.Find("FullScreenAd");

    public bool Spinning => World.Find("AdLoading") is not null;

    /// <summary>Lets the ad service finish all it started (within <paramref name="seconds"/>) and the main thread hear of it.</summary>
    public void Settle(double seconds = 2)
    {
        // Time is split into four slices with a frame after each, so work started by a callback in
        // one frame can finish in a later slice.
        for (var i = 0; i < 4; i++)
        {
            if (OnWorkerThread)
            {
                Dispatcher.AdvanceOnWorkerThread(seconds / 4);
            }
            else
            {
                Dispatcher.Advance(seconds / 4);
            }

            Game.Host.RunFrames(1);
        }
    }

    public void WatchToTheEnd()
    {
        // The extra tenth of a second carries the game safely past the end of the video.
        Game.RunSeconds(World.Ads.Settings.RewardedSeconds + 0.1f);
        Settle();
    }

    public void CloseCard()
    {
        Game.Click("CloseBtn");
        Settle();
    }
}
