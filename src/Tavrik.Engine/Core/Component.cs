using System.Collections;
using System.Numerics;
using Tavrik.Engine.Platform;

namespace Tavrik.Engine.Core;

/// <summary>
/// Behaviour attached to a scene object. The engine calls Awake once when the object first becomes active,
/// OnEnable/OnDisable on changes, Start once before the first Update, then Update, FixedUpdate and LateUpdate.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;
    private bool _enabled = true;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");

    public Transform Transform => GameObject.Transform;

    public World World => GameObject.World;

    public Clock Time => World.Time;

    public Log Log => World.Log;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed)
            {
                return;
            }

            _enabled = value;
            World.OnEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool EnableCalled { get; set; }

    internal bool StartQueued { get; set; }

    /// <summary>A reused pooled copy's part, which like a new one is not updated before the next start pass.</summary>
    internal bool AwaitsStart { get; set; }

    internal int RespawnIndex { get; set; }

    internal void Attach(GameObject owner)
    {
        _gameObject = owner;
        Name = owner.Name;
    }

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public T AddComponent<T>()
        where T : Component, new() => GameObject.AddComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>
    /// The part already set, else the object's own one (or, <paramref name="inChildren"/>, one on it or below it);
    /// a missing part gets a log line naming who needs it, and the caller goes on without it.
    /// </summary>
    protected T? Require<T>(T? part, bool inChildren = false)
        where T : class
    {
        part ??= inChildren ? GetComponentInChildren<T>() : GetComponent<T>();
        if (part is null)
        {
            Log.Error($"{GameObject.Name}: {GetType().Name} found no {typeof(T).Name} {(inChildren ? "on it or below it" : "on it")}");
        }

        return part;
    }

    public void SendMessage(string methodName, object? argument = null) => GameObject.SendMessage(methodName, argument);

    /// <summary>Calls the action after the given game seconds (stands still while the time scale is 0).</summary>
    public ScheduledCall Invoke(Action action, float delaySeconds) => World.Scheduler.Schedule(this, action, delaySeconds, -1f);

    public ScheduledCall InvokeRepeating(Action action, float delaySeconds, float repeatSeconds) =>
        World.Scheduler.Schedule(this, action, delaySeconds, Math.Max(repeatSeconds, 0.001f));

    public void CancelInvoke() => World.Scheduler.CancelAll(this);

    public bool IsInvoking() => World.Scheduler.HasAny(this);

    /// <summary>Runs the routine at once up to its first wait; it then resumes on the clock.</summary>
    public Routine StartCoroutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopCoroutine(Routine? routine) => World.Routines.Stop(routine);

    public void StopAllCoroutines() => World.Routines.StopAll(this);

    public GameObject Instantiate(Prefab prefab, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        World.Instantiate(prefab, position, rotation, parent);

    public void Destroy(EngineObject target, float delaySeconds = 0f) => World.Destroy(target, delaySeconds);
}
