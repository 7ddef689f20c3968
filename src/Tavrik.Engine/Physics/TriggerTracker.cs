using Tavrik.Engine.Core;

namespace Tavrik.Engine.Physics;

/// <summary>
/// Finds which triggers touch which colliders each step and reports the changes. A pair counts when at least one
/// side is a trigger and at least one side has a rigid body (two static shapes never report, so a kill box or
/// floor trigger laid against level geometry stays quiet). Colliders on the same body never pair.
/// </summary>
internal sealed class TriggerTracker(World world)
{
    private readonly List<TriggerPair> _pairs = [];
    private readonly List<TriggerEvent> _events = [];
    private int _step;
    private bool _dispatching;

    public void Update(ReadOnlySpan<ColliderEntry> entries)
    {
        _step++;
        for (var i = 0; i < entries.Length; i++)
        {
            ref readonly var a = ref entries[i];
            for (var j = i + 1; j < entries.Length; j++)
            {
                ref readonly var b = ref entries[j];
                if (CanPair(a, b) && a.Bounds.Intersects(b.Bounds) && ShapeContact.Overlaps(a.Shape, b.Shape))
                {
                    See(a.Collider, b.Collider);
                }
            }
        }

        var kept = 0;
        for (var i = 0; i < _pairs.Count; i++)
        {
            var pair = _pairs[i];
            if (pair.SeenStep == _step)
            {
                _pairs[kept++] = pair;
            }
            else
            {
                _events.Add(new TriggerEvent(pair.First, pair.Second, IsEnter: false));
            }
        }

        _pairs.RemoveRange(kept, _pairs.Count - kept);
        Dispatch();
    }

    /// <summary>A collider left physics (disabled or destroyed): every contact it had ends now.</summary>
    public void Forget(Collider collider)
    {
        var kept = 0;
        for (var i = 0; i < _pairs.Count; i++)
        {
            var pair = _pairs[i];
            if (pair.Involves(collider))
            {
                _events.Add(new TriggerEvent(pair.First, pair.Second, IsEnter: false));
            }
            else
            {
                _pairs[kept++] = pair;
            }
        }

        _pairs.RemoveRange(kept, _pairs.Count - kept);
        Dispatch();
    }

    // Different bodies: this also rules out two static shapes (both without a body).
    private static bool CanPair(in ColliderEntry a, in ColliderEntry b) =>
        (a.Collider.IsTrigger || b.Collider.IsTrigger) && a.Body != b.Body;

    private void See(Collider a, Collider b)
    {
        for (var i = 0; i < _pairs.Count; i++)
        {
            if (_pairs[i].Matches(a, b))
            {
                _pairs[i] = _pairs[i] with { SeenStep = _step };
                return;
            }
        }

        _pairs.Add(new TriggerPair(a, b, _step));
        _events.Add(new TriggerEvent(a, b, IsEnter: true));
    }

    private void Dispatch()
    {
        // A listener may switch colliders off; their exits join the queue and go out in this same pass.
        if (_dispatching)
        {
            return;
        }

        _dispatching = true;
        try
        {
            for (var i = 0; i < _events.Count; i++)
            {
                var contact = _events[i];
                Tell(contact.First, contact.Second, contact.IsEnter);
                Tell(contact.Second, contact.First, contact.IsEnter);
            }
        }
        finally
        {
            _events.Clear();
            _dispatching = false;
        }
    }

    private void Tell(Collider self, Collider other, bool isEnter)
    {
        var components = self.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ITriggerListener listener || !components[i].IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                if (isEnter)
                {
                    listener.OnTriggerEnter(other);
                }
                else
                {
                    listener.OnTriggerExit(other);
                }
            }
            catch (Exception error)
            {
                world.ReportError($"{self.GameObject.Name}/{components[i].GetType().Name}", error);
            }
        }
    }
}
