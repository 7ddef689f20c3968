using System.Numerics;

namespace Tavrik.Engine.Core;

/// <summary>
/// Copies of templates kept for reuse: a released copy is switched off and handed out again by the next spawn of its
/// template, so effects shown on every hit make no new objects. A copy comes back switched on, its components
/// enabled again (not started again) and, like a new copy, updated from the next frame on after everything made
/// before it; a copy that went with its scene is dropped.
/// </summary>
public sealed class PrefabPool
{
    private readonly World _world;
    private readonly Dictionary<Prefab, Stack<GameObject>> _free = new(ReferenceEqualityComparer.Instance);

    internal PrefabPool(World world) => _world = world;

    /// <summary>A released copy of the template placed at the pose, else a new one.</summary>
    public GameObject Spawn(Prefab prefab, Vector3 position, Quaternion rotation)
    {
        if (_free.TryGetValue(prefab, out var free))
        {
            while (free.TryPop(out var copy))
            {
                if (copy.IsDestroyed || copy.IsDestroyPending)
                {
                    continue;
                }

                copy.Transform.Position = position;
                copy.Transform.Rotation = rotation;
                copy.SetActive(true);
                _world.QueueAsNew(copy);
                return copy;
            }
        }

        var made = _world.Instantiate(prefab, position, rotation);
        made.PoolTemplate = prefab;
        return made;
    }

    /// <summary>Switches a spawned copy off for reuse; an object the pool did not make is destroyed.</summary>
    public void Release(GameObject copy)
    {
        if (copy.IsDestroyed || copy.IsDestroyPending || !copy.ActiveSelf)
        {
            return;
        }

        if (copy.PoolTemplate is not { } prefab || copy.Transform.Parent is not null)
        {
            _world.Destroy(copy);
            return;
        }

        copy.SetActive(false);
        if (!_free.TryGetValue(prefab, out var free))
        {
            free = new Stack<GameObject>();
            _free[prefab] = free;
        }

        free.Push(copy);
    }
}
