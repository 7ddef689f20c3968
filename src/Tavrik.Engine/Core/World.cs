/*
 * Owns the game objects, their components and the services around them, and runs them frame by
 * frame through Step. A new component is activated at once or, within a build scope, when the
 * outermost scope ends; Activate calls Awake and OnEnable and queues Start for RunStarts. From
 * then on ForEachStarted sends it updates while it is active and enabled. Destroy queues a target,
 * which ProcessDestroys takes out late in the frame. Component and system callbacks pass through
 * Guard, which logs or lets through their exceptions as the options say.
 */
using System.Numerics;
using Tavrik.Engine.Input;
using Tavrik.Engine.Platform;
using Tavrik.Engine.Platform.Ads;
using Tavrik.Engine.Platform.Notifications;
using Tavrik.Engine.Storage;

namespace Tavrik.Engine.Core;

/// <summary>One run of the engine: its clock, scenes, objects, systems and the frame loop.</summary>
public sealed partial class World
{
    private readonly List<GameObject> _objects = [];
    /// <summary>
    /// Awoken components in update order; Activate appends them and ProcessDestroys removes them.
    /// </summary>
    private readonly List<Component> _live = [];
    /// <summary>
    /// Components whose Start has not run yet, including disabled ones that wait here until they
    /// are enabled.
    /// </summary>
    private readonly List<Component> _startQueue = [];
    private readonly List<Component> _deferredActivation = [];
    private readonly List<EngineObject> _destroyQueue = [];
    private readonly List<IEngineSystem> _systems = [];
    private readonly bool _rethrow;
    private readonly int _maxFixedSteps;
    /// <summary>
    /// Counts nested build scopes; activation is deferred while it is above zero.
    /// </summary>
    private int _buildDepth;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Log = options.Log;
        _rethrow = options.RethrowComponentErrors;
        _maxFixedSteps = Math.Max(1, options.MaxFixedStepsPerFrame);
        Random = new RandomSource(options.Seed);
        Prefs = options.Prefs ?? PreferenceStore.InMemory();
        App = options.App ?? new ApplicationServices(Log, new DryRunProcessLauncher(Log), static () => true);
        Share = new ShareBridge(Log);
        Analytics = options.Analytics ?? new MemoryAnalyticsService();
        Notifications = options.Notifications ?? LocalNotificationService.InMemory();
        _systems.Add(new NotificationFlush(Notifications));
        Ads = new HouseAdService(Log, options.AdDispatcher ?? new NullAdDispatcher());
        Scheduler = new Scheduler(Time, ReportError);
        Routines = new RoutineRunner(Time, ReportError);
        // From here on services receive the world while it is still being constructed, so anything
        // their constructors read from it must be assigned above.
        Scenes = new SceneManager(this);
        Resources = new ResourceRegistry(this);
        Pool = new PrefabPool(this);
    }

    public Clock Time { get; } = new();

    public Log Log { get; }

    public RandomSource Random { get; }

    public PreferenceStore Prefs { get; }

    public ApplicationServices App { get; }

    public ShareBridge Share { get; }

    public IAnalyticsService Analytics { get; }

    public LocalNotificationService Notifications { get; }

    /// <summary>The house ad service; without a dispatcher in the options nothing it starts ever completes.</summary>
    public HouseAdService Ads { get; }

    public Scheduler Scheduler { get; }

    public RoutineRunner Routines { get; }

    public MessageDispatcher Messages { get; } = new();

    public SceneManager Scenes { get; }

    public ResourceRegistry Resources { get; }

    public PrefabPool Pool { get; }

    public InputState Input { get; } = new();

    public ScreenInfo Screen { get; } = new();

    public IReadOnlyList<GameObject> Objects => _objects;

    public void AddSystem(IEngineSystem system) => _systems.Add(system);

    public T? GetSystem<T>()
        where T : class, IEngineSystem
    {
        foreach (var system in _systems)
        {
            if (system is T match)
            {
                return match;
            }
        }

        return null;
    }

    public GameObject CreateObject(string name, Transform? parent = null) => new(this, name, parent);

    /// <summary>Objects created inside the scope awake together when it ends, after their fields are set.</summary>
    public IDisposable BeginBuild()
    {
        _buildDepth++;
        return new BuildScope(this);
    }

    public GameObject Instantiate(Prefab prefab, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        using (BeginBuild())
        {
            var root = prefab.Build(this);
            if (parent is not null)
            {
                root.Transform.SetParent(parent, worldPositionStays: false);
            }

            // Set after parenting, so position and rotation are relative to the parent. The scope
            // closes on return, so Awake already sees the final place.
            root.Transform.LocalPosition = position;
            root.Transform.LocalRotation = rotation;
            return root;
        }
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject root)
    {
        // UnloadScene picks out root objects and takes their children along, so the object must
        // leave its parent to survive.
        root.Transform.SetParent(null);
        root.MoveToScene(Scenes.Persistent);
    }

    public void Destroy(EngineObject target, float delaySeconds = 0f)
    {
        if (target.IsDestroyed || target.IsDestroyPending)
        {
            return;
        }

        if (delaySeconds > 0f)
        {
            // The target is not marked pending during the delay, so it can still be destroyed
            // sooner; the late call then finds it destroyed and returns. The delay runs on game
            // time.
            Scheduler.Schedule(null, () => Destroy(target), delaySeconds, -1f);
            return;
        }

        target.IsDestroyPending = true;
        _destroyQueue.Add(target);
    }

    /// <summary>Runs one frame of the given real duration.</summary>
    public void Step(float realDeltaSeconds)
    {
        var steps = Time.BeginFrame(realDeltaSeconds, _maxFixedSteps);
        // Uses the unscaled delta so that loads advance whatever the time scale is.
        Scenes.AdvanceBackgroundLoads(Time.UnscaledDeltaTime);
        // Components queued since the last frame start before the physics steps, so they take part
        // in them.
        RunStarts();
        for (var i = 0; i < steps; i++)
        {
            Time.BeginFixedStep();
            ForEachStarted(static c => c.FixedUpdate());
            for (var s = 0; s < _systems.Count; s++)
            {
                Guard(_systems[s], static x => x.FixedStep());
            }

            Routines.ResumeFixedStep();
            Time.EndFixedStep();
        }

        // A second pass starts what the fixed steps created, so it gets its first Update in this
        // same frame.
        RunStarts();
        for (var s = 0; s < _systems.Count; s++)
        {
            Guard(_systems[s], static x => x.EarlyUpdate());
        }

        ForEachStarted(static c => c.Update());
        Routines.ResumeFrame();
        Scheduler.RunDue();
        for (var s = 0; s < _systems.Count; s++)
        {
            Guard(_systems[s], static x => x.Animate());
        }

        ForEachStarted(static c => c.LateUpdate());
        ProcessDestroys();
        DropVacatedSlots();
        // The switch waits until the update loops are over, because it removes entries from the
        // lists they walk.
        Scenes.ProcessPendingSwitch();
        Time.ForgetDestroyedOwners();
        for (var s = 0; s < _systems.Count; s++)
        {
            Guard(_systems[s], static x => x.EndOfFrame());
        }

        // What the player saw change this frame is on disk before the next one.
        Prefs.Flush();
    }

    internal void Register(GameObject obj) => _objects.Add(obj);

    internal void OnComponentAdded(Component component)
    {
        if (_buildDepth > 0)
        {
            _deferredActivation.Add(component);
            return;
        }

        // On an inactive object the component stays unawoken until ApplyActivation reaches it.
        if (component.GameObject.ActiveInHierarchy)
        {
            Activate(component);
        }
    }

    internal void OnActivationChanged(GameObject root, bool isActive)
    {
        // While building, switching on is left to EndBuild, which checks the final state;
        // switching off takes effect at once.
        if (_buildDepth > 0 && isActive)
        {
            return;
        }

        ApplyActivation(root, isActive);
    }

    internal void OnEnabledChanged(Component component)
    {
        // Nothing needs doing here in either case: Activate reads Enabled itself when the object
        // becomes active.
        if (!component.Awoken || !component.GameObject.ActiveInHierarchy)
        {
            return;
        }

        if (component.Enabled && !component.EnableCalled)
        {
            // EnableCalled pairs each OnEnable with one OnDisable. It is set before the callback,
            // so a callback that toggles Enabled does not trigger the same call twice.
            component.EnableCalled = true;
            Guard(component, static c => c.OnEnable());
            QueueStart(component);
        }
        else if (!component.Enabled && component.EnableCalled)
        {
            component.EnableCalled = false;
            Guard(component, static c => c.OnDisable());
        }
    }

    internal void UnloadScene(Scene scene)
    {
        foreach (var obj in _objects)
        {
            if (obj.Scene == scene && obj.Transform.Parent is null)
            {
                Destroy(obj);
            }
        }

        // The queue is emptied now rather than next frame, so the old scene's objects are gone
        // before the new scene is built.
        ProcessDestroys();
    }

    private void EndBuild()
    {
        if (--_buildDepth > 0)
        {
            return;
        }

        // Activation may add more components; they activate at once because the scope has ended.
        var pending = _deferredActivation.ToArray();
        _deferredActivation.Clear();
        foreach (var component in pending)
        {
            // Checked again for each component, because an earlier one's Awake may have destroyed
            // or switched off this one.
            if (!component.IsDestroyed && component.GameObject.ActiveInHierarchy)
            {
                Activate(component);
            }
        }
    }

    private void ApplyActivation(GameObject obj, bool isActive)
    {
        // A child that was switched off itself stays off, with its whole subtree, when its parent
        // is switched on.
        if (isActive && !obj.ActiveSelf)
        {
            return;
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed)
            {
                continue;
            }

            if (isActive)
            {
                Activate(component);
            }
            else if (component.EnableCalled)
            {
                component.EnableCalled = false;
                // Deactivating the object stops the component's routines, whereas disabling just
                // the component, in OnEnabledChanged, does not.
                Routines.StopAll(component);
                Guard(component, static c => c.OnDisable());
            }
        }

        for (var i = 0; i < obj.Transform.ChildCount; i++)
        {
            ApplyActivation(obj.Transform.GetChild(i).GameObject, isActive);
        }
    }

    private void Activate(Component component)
    {
        if (!component.Awoken)
        {
            // Set before Awake runs, so a nested activation cannot awaken the component twice.
            component.Awoken = true;
            _live.Add(component);
            Guard(component, static c => c.Awake());
        }

        // Awake may have switched the object or the component off again.
        if (component.Enabled && !component.EnableCalled && component.GameObject.ActiveInHierarchy && !component.IsDestroyed)
        {
            component.EnableCalled = true;
            Guard(component, static c => c.OnEnable());
        }

        // Queued even if disabled; RunStarts leaves the entry in place until the component is
        // active and enabled.
        QueueStart(component);
    }

    private void QueueStart(Component component)
    {
        if (!component.Started && !component.StartQueued)
        {
            component.StartQueued = true;
            _startQueue.Add(component);
        }
    }

    private void RunStarts()
    {
        ReleaseAwaitingStart();
        // Index loop: a Start may create objects whose own Start runs in this same pass.
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var component = _startQueue[i];
            if (component.IsDestroyed || component.Started)
            {
                component.StartQueued = false;
                // Blanking the slot instead of removing it keeps the loop's index valid; the
                // blanks are swept out after the loop.
                _startQueue[i] = null!;
                continue;
            }

            if (component.IsActiveAndEnabled)
            {
                // Marked before the call, so a Start that throws is not tried again and the
                // component still receives updates.
                component.Started = true;
                component.StartQueued = false;
                _startQueue[i] = null!;
                Guard(component, static c => c.Start());
            }
        }

        _startQueue.RemoveAll(static c => c is null);
    }

    private void ForEachStarted(Action<Component> call)
    {
        // The count is fixed up front, so components added by a callback wait for the next call.
        // The list must not shrink during the loop, which is why removals come later in the frame.
        var count = _live.Count;
        for (var i = 0; i < count; i++)
        {
            var component = _live[i];
            if (component.Started && !component.AwaitsStart && component.IsActiveAndEnabled)
            {
                Guard(component, call);
            }
        }
    }

    internal void Guard<T>(T target, Action<T> call)
    {
        try
        {
            // When rethrowing is on, the filter below does not match and the exception leaves with
            // its own type and stack.
            call(target);
        }
        catch (Exception error) when (!_rethrow)
        {
            ReportError(target is Component c ? $"{c.GameObject.Name}/{c.GetType().Name}" : target?.GetType().Name ?? "", error);
        }
    }

    internal void ReportError(string owner, Exception error)
    {
        // Scheduler also reports here from its catch block, so in rethrow mode its errors surface
        // wrapped, with the cause as the inner exception.
        if (_rethrow)
        {
            throw new InvalidOperationException($"{owner} failed", error);
        }

        Log.Error($"{owner}: {error.GetType().Name}: {error.Message}");
    }

    private sealed class BuildScope(World world) : IDisposable
    {
        private bool _disposed;

        public void Dispose()
        {
            // A second Dispose would lower the depth again and could end an enclosing scope too
            // early.
            if (!_disposed)
            {
                _disposed = true;
                world.EndBuild();
            }
        }
    }
}
