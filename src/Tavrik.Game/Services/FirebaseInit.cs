/*
 * Sends level events to the analytics SDK and switches collection on once its dependency check has
 * succeeded. Awake keeps a single live instance across scene loads, and Start launches the check.
 * The check's continuation puts one outcome in a queue, and Update empties that queue, so the SDK
 * calls and logging that follow the check stay on the main thread.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Tavrik.Engine.Core;

namespace Tavrik.Game.Services;

/// <summary>
/// Starts the analytics SDK once per run and sends the level events. The SDK's start-up completes on a worker
/// thread, which only queues the outcome; the outcome is handled here on the main thread.
/// </summary>
public sealed class FirebaseInit : Component
{
    public const string AppOpenEvent = "app_open";
    public const string LevelCompletedPrefix = "LevelCompleted_";
    public const string LevelFailedPrefix = "LevelFailed_";

    public static FirebaseInit? instance;

    // Null for a clean start, else the fault's description.
    private readonly ConcurrentQueue<string?> _checkOutcomes = new();

    /// <summary>
    /// Level 7 is sent as "LevelCompleted_7"; the invariant culture keeps the event name the same
    /// on every device.
    /// </summary>
    public void LevelCompleteEvent(int levelNum) => Send(LevelCompletedPrefix + levelNum.ToString(CultureInfo.InvariantCulture));

    public void LevelFailEvent(int levelNum) => Send(LevelFailedPrefix + levelNum.ToString(CultureInfo.InvariantCulture));

    public void PlayerVisitingRoroDozuzErevi() => Send("PlayersVisitingRoroDozuzErevi");

    public void PlayersVisitingProgressionRoom() => Send("PlayersVisitingProgressionRoom");

    protected override void Awake()
    {
        // Testing for a live instance, not just a non-null one, lets a new component take over
        // after the previous holder was destroyed.
        if (instance.IsAlive() && instance != this)
        {
            Log.Info("a second FirebaseInit removed itself");
            GameObject.SetActive(false);
            World.Destroy(GameObject);
            return;
        }

        instance = this;
        World.DontDestroyOnLoad(GameObject);
    }

    protected override void Start() =>
        World.Analytics.CheckDependenciesAsync().ContinueWith(
            check => _checkOutcomes.Enqueue(check.IsFaulted ? Describe(check.Exception) : null),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);

    protected override void Update()
    {
        // A null entry means success, so the return value of TryDequeue, not the entry, tells when
        // the queue is empty.
        while (_checkOutcomes.TryDequeue(out var fault))
        {
            if (fault is null)
            {
                World.Analytics.SetAnalyticsCollectionEnabled(true);
                World.Analytics.LogEvent(AppOpenEvent);
                Log.Info("Firebase Analytics initialized successfully.");
            }
            else
            {
                Log.Error("Failed to initialize Firebase Analytics: " + fault);
            }
        }
    }

    private void Send(string name) => World.Analytics.LogEvent(name);

    /// <summary>
    /// A single inner exception gives its own message without the aggregate's wrapping; several
    /// give the aggregate's message.
    /// </summary>
    private static string Describe(AggregateException? error) =>
        error?.InnerExceptions is [var only] ? only.Message : error?.Message ?? "unknown fault";
}
