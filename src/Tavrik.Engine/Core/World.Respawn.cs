namespace Tavrik.Engine.Core;

// A reused pooled copy updates as a new copy would: it takes its place after everything made before it when it is
// spawned, and sits out the frame's updates until the next start pass, so reusing never shifts who acts first in a
// frame (nor the fight's random draws).
public sealed partial class World
{
    private readonly List<Component> _respawning = [];
    private readonly List<Component> _awaitingStart = [];
    private readonly Component _vacated = new VacatedSlot();
    private bool _hasVacated;

    internal void QueueAsNew(GameObject copy)
    {
        // The copy's parts keep the order they were built in.
        CollectParts(copy);
        _respawning.Sort(static (a, b) => a.RespawnIndex.CompareTo(b.RespawnIndex));
        foreach (var component in _respawning)
        {
            if (component.RespawnIndex >= 0)
            {
                _live[component.RespawnIndex] = _vacated;
                _hasVacated = true;
                _live.Add(component);
            }

            component.AwaitsStart = true;
            _awaitingStart.Add(component);
        }

        _respawning.Clear();
    }

    /// <summary>Where a new copy would start, a reused one joins the updates again.</summary>
    private void ReleaseAwaitingStart()
    {
        foreach (var component in _awaitingStart)
        {
            component.AwaitsStart = false;
        }

        _awaitingStart.Clear();
    }

    private void DropVacatedSlots()
    {
        if (_hasVacated)
        {
            _hasVacated = false;
            _live.RemoveAll(static c => c is VacatedSlot);
        }
    }

    private void CollectParts(GameObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            component.RespawnIndex = _live.IndexOf(component);
            _respawning.Add(component);
        }

        for (var i = 0; i < obj.Transform.ChildCount; i++)
        {
            CollectParts(obj.Transform.GetChild(i).GameObject);
        }
    }

    /// <summary>Holds a moved part's old place in the update list until the end of the frame.</summary>
    private sealed class VacatedSlot : Component
    {
    }
}
