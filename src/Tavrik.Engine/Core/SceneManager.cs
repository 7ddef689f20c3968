/*
 * Turns load requests into a single pending switch and carries it out. A direct load fills the
 * pending slot at once; a background load is an operation that World.Step advances through
 * AdvanceBackgroundLoads until it fills the same slot. ProcessPendingSwitch then empties the slot,
 * destroys the old scene's objects, builds the new ones and raises SceneLoaded. As there is one
 * slot, the last request before the switch wins.
 */
namespace Tavrik.Engine.Core;

/// <summary>Scenes by number and name; loads replace the active scene at the end of the frame.</summary>
public sealed class SceneManager
{
    /// <summary>Real seconds a background load takes to reach its held progress.</summary>
    public const float BackgroundLoadSeconds = 0.8f;

    /// <summary>Real seconds a background load waits beyond its own time for its scene to be ready, before it switches anyway.</summary>
    public const float MaxReadyWaitSeconds = 5f;

    private readonly World _world;
    private readonly List<SceneDefinition> _definitions = [];
    private readonly List<SceneLoadOperation> _backgroundLoads = [];
    private SceneDefinition? _pending;
    private SceneLoadOperation? _pendingOperation;
    private Scene? _building;

    internal SceneManager(World world)
    {
        _world = world;
        // A nameless scene numbered -1 stands in before the first load, so ActiveScene is not null
        // and the first switch has something to unload.
        ActiveScene = new Scene("", -1);
        // This scene is not made active by a switch, so UnloadScene(ActiveScene) passes over the
        // objects that belong to it.
        Persistent = new Scene("DontDestroyOnLoad", -1, isPersistent: true);
    }

    public Scene ActiveScene { get; private set; }

    public Scene Persistent { get; }

    /// <summary>True while a scene switch is queued or a background load runs.</summary>
    public bool IsLoading => _pending is not null || _backgroundLoads.Count > 0;

    public IReadOnlyList<SceneDefinition> Definitions => _definitions;

    /// <summary>Raised after a loaded scene's objects exist and have awoken.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised when a background load starts, while the old scene still shows.</summary>
    public event Action<SceneLoadOperation>? BackgroundLoadStarted;

    internal Scene SceneForNewObjects => _building ?? ActiveScene;

    public void Register(SceneDefinition definition)
    {
        // Number and name each stay unique, so one registration can replace two: adding (1, "B")
        // removes both (1, "A") and (2, "B").
        _definitions.RemoveAll(d => d.BuildIndex == definition.BuildIndex || d.Name == definition.Name);
        _definitions.Add(definition);
    }

    public SceneDefinition? Find(int buildIndex) => _definitions.Find(d => d.BuildIndex == buildIndex);

    public SceneDefinition? Find(string name) => _definitions.Find(d => d.Name == name);

    public bool LoadScene(int buildIndex) => Queue(Find(buildIndex), $"#{buildIndex}");

    public bool LoadScene(string name) => Queue(Find(name), name);

    public SceneLoadOperation? LoadSceneAsync(string name) => StartBackground(Find(name), name);

    public SceneLoadOperation? LoadSceneAsync(int buildIndex) => StartBackground(Find(buildIndex), $"#{buildIndex}");

    /// <summary>Builds a scene immediately; used by hosts at start-up.</summary>
    public void LoadSceneNow(string name)
    {
        // The switch runs inside this call. Keep it out of World.Step, whose loops walk the
        // component list by index while the switch would shrink it.
        if (Queue(Find(name), name))
        {
            ProcessPendingSwitch();
        }
    }

    private bool Queue(SceneDefinition? definition, string label)
    {
        if (definition is null)
        {
            _world.Log.Error($"scene not found: {label}");
            return false;
        }

        _pending = definition;
        // A direct load takes the slot from a background load that was about to switch; that
        // operation then ends with the other stale ones.
        _pendingOperation = null;
        return true;
    }

    private SceneLoadOperation? StartBackground(SceneDefinition? definition, string label)
    {
        if (definition is null)
        {
            _world.Log.Error($"scene not found: {label}");
            return null;
        }

        var operation = new SceneLoadOperation(definition, BackgroundLoadSeconds);
        _backgroundLoads.Add(operation);
        BackgroundLoadStarted?.Invoke(operation);
        return operation;
    }

    internal void AdvanceBackgroundLoads(float realDelta)
    {
        foreach (var operation in _backgroundLoads)
        {
            if (operation.SwitchQueued)
            {
                continue;
            }

            operation.Elapsed += realDelta;
            var ready = operation.Target.IsReady?.Invoke(_world) ?? true;
            var fraction = (float)Math.Min(1.0, operation.Elapsed / operation.LoadSeconds);
            // With 0.4 s of 0.8 s elapsed the fraction is 0.5 and progress 0.45; at full time it
            // stops at 0.9. Max keeps it from moving backwards.
            operation.Progress = Math.Max(operation.Progress, fraction * SceneLoadOperation.HeldProgress);
            // GaveUpWaiting is tested last, so its warning is logged just when readiness alone
            // holds the switch back, and SwitchQueued keeps it from repeating. Elapsed also counts
            // while activation is disallowed.
            if (fraction >= 1f && operation.AllowSceneActivation && (ready || GaveUpWaiting(operation)))
            {
                operation.SwitchQueued = true;
                _pending = operation.Target;
                _pendingOperation = operation;
            }
        }
    }

    private bool GaveUpWaiting(SceneLoadOperation operation)
    {
        // With the present constants the wait ends at 0.8 + 5 = 5.8 s of elapsed time.
        if (operation.Elapsed < operation.LoadSeconds + MaxReadyWaitSeconds)
        {
            return false;
        }

        _world.Log.Warn($"scene {operation.SceneName} is still not ready after {operation.Elapsed:0.0} s; it shows without waiting longer");
        return true;
    }

    internal void ProcessPendingSwitch()
    {
        if (_pending is null)
        {
            return;
        }

        // The slot is emptied before any callback runs, so a load requested by OnDestroy, Build or
        // SceneLoaded is kept for the next switch instead of being wiped here.
        var definition = _pending;
        var operation = _pendingOperation;
        _pending = null;
        _pendingOperation = null;
        if (operation is not null)
        {
            _backgroundLoads.Remove(operation);
        }

        // Background loads of the old scene die with it.
        foreach (var stale in _backgroundLoads)
        {
            // An abandoned load also reports IsDone, but its progress stays at 0.9 or lower, while
            // a completed one reaches 1.
            stale.IsDone = true;
        }

        _backgroundLoads.Clear();
        _world.UnloadScene(ActiveScene);
        var scene = new Scene(definition.Name, definition.BuildIndex);
        ActiveScene = scene;
        _building = scene;
        try
        {
            // Closing the scope awakens the new objects together, which is why SceneLoaded is
            // raised after it.
            using (_world.BeginBuild())
            {
                definition.Build(_world);
            }
        }
        finally
        {
            _building = null;
        }

        if (operation is not null)
        {
            operation.Progress = 1f;
            operation.IsDone = true;
        }

        _world.Log.Info($"scene loaded: {scene.Name} ({scene.BuildIndex})");
        SceneLoaded?.Invoke(scene);
    }
}
