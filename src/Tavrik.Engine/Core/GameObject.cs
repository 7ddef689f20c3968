/*
 * Models one node of the scene tree: its own active flag, its components in the order they were
 * added, and a transform that links it to parent and children. Component lookups scan that list,
 * skip destroyed entries, and climb or descend through the transforms for related objects. Changes
 * of the active flag are compared by their effect on the whole hierarchy, and the world is told
 * only when that effect differs. Messages reach components through the world's dispatcher.
 */
namespace Tavrik.Engine.Core;

/// <summary>A scene object: name, tag, layer, active flag, transform and components.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    public GameObject(World world, string name, Transform? parent = null)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
        Scene = world.Scenes.SceneForNewObjects;
        // Registration follows the world, name, transform and scene, so the world receives an
        // object whose basic properties can be read. The parent is not set yet at this point.
        world.Register(this);
        if (parent is not null)
        {
            Transform.SetParent(parent, worldPositionStays: false);
        }
    }

    public World World { get; }

    public Transform Transform { get; }

    public Scene Scene { get; private set; }

    public string Tag { get; set; } = Tags.Untagged;

    public int Layer { get; set; } = Layers.Default;

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// Worked out on each read by climbing the parents, so nothing needs updating when an ancestor
    /// changes. An object that is on, under a parent that is on, under a grandparent that is off,
    /// gives false.
    /// </summary>
    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy);

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The template a pooled copy was spawned from; null for every other object.</summary>
    internal Prefab? PoolTemplate { get; set; }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>
    /// The component is attached and listed before the world hears of it: its GameObject property
    /// throws until it is attached, and lookups find it only once it is listed.
    /// </summary>
    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        _components.Add(component);
        World.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>
    /// On false the out value is null, although its type does not say so.
    /// </summary>
    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// Appends without clearing, which lets GetComponentsInChildren gather a whole tree into one
    /// list.
    /// </summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>
    /// Searches depth first, the object itself before its children. Unless inactive ones are
    /// included, an inactive object ends the search for its entire branch.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        foreach (var child in Transform.Children)
        {
            child.GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
        {
            return;
        }

        // Must be read before the flag changes. Under an inactive parent both readings are false,
        // so switching on only stores the flag and the world is not notified.
        var wasActive = ActiveInHierarchy;
        _activeSelf = value;
        OnHierarchyActivationChanged(wasActive);
    }

    /// <summary>Calls the method of that name on every component of this object; a missing receiver is fine.</summary>
    public void SendMessage(string methodName, object? argument = null)
    {
        // Tested once, before the loop; after that only destroyed components are skipped.
        if (!ActiveInHierarchy)
        {
            return;
        }

        // Index loop: a receiver may add components while the message runs.
        for (var i = 0; i < _components.Count; i++)
        {
            var component = _components[i];
            if (!component.IsDestroyed)
            {
                World.Messages.Deliver(component, methodName, argument);
            }
        }
    }

    /// <summary>Sends the message to this object and all its active descendants.</summary>
    public void BroadcastMessage(string methodName, object? argument = null)
    {
        SendMessage(methodName, argument);
        // Inactive children need no check here, since SendMessage returns early for them and for
        // everything below them.
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.BroadcastMessage(methodName, argument);
        }
    }

    internal void MoveToScene(Scene scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children)
        {
            child.GameObject.MoveToScene(scene);
        }
    }

    /// <summary>
    /// The caller passes the state it read before its change; equal states mean nothing visible
    /// happened.
    /// </summary>
    internal void OnHierarchyActivationChanged(bool wasActive)
    {
        var isActive = ActiveInHierarchy;
        if (wasActive == isActive)
        {
            return;
        }

        World.OnActivationChanged(this, isActive);
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);
}
