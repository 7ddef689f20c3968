/*
 * Empties the queue that World.Destroy fills, late in each step and when a scene unloads. An
 * object goes down children first, then its own components, each losing its routines and timed
 * calls. The lists are swept after the whole queue is handled.
 */
namespace Tavrik.Engine.Core;

// Destruction at the end of the frame: disable and destroy callbacks, then the objects leave the world.
public sealed partial class World
{
    private void ProcessDestroys()
    {
        if (_destroyQueue.Count == 0)
        {
            return;
        }

        // Destroy callbacks may queue further destroys; they are handled in the same pass.
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
            {
                case GameObject obj:
                    DestroyHierarchy(obj);
                    // Just the queued root is unlinked from its parent; its descendants stay
                    // linked to it.
                    obj.Transform.DetachFromParentForDestroy();
                    break;
                case Component component:
                    DestroyComponent(component);
                    component.GameObject.RemoveComponent(component);
                    break;
            }
        }

        _destroyQueue.Clear();
        _objects.RemoveAll(static o => o.IsDestroyed);
        _live.RemoveAll(static c => c.IsDestroyed);
    }

    private void DestroyHierarchy(GameObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        for (var i = 0; i < obj.Transform.ChildCount; i++)
        {
            DestroyHierarchy(obj.Transform.GetChild(i).GameObject);
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            DestroyComponent(components[i]);
        }

        obj.IsDestroyed = true;
    }

    private void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        if (component.EnableCalled)
        {
            component.EnableCalled = false;
            Guard(component, static c => c.OnDisable());
        }

        // A component that never awoke gets no OnDestroy.
        if (component.Awoken)
        {
            Guard(component, static c => c.OnDestroy());
        }

        // This follows the callbacks so that routines or timed calls they start are stopped too.
        Routines.StopAll(component);
        Scheduler.CancelAll(component);
        component.IsDestroyed = true;
    }
}
