using Tavrik.Engine.Core;
using Tavrik.Engine.Rendering;

namespace Tavrik.Game.Effects;

/// <summary>
/// A throwaway effect copy: every particle burst on it and its children fires once when it starts, and the
/// object removes itself once the longest-lived particle is gone.
/// </summary>
public sealed class OneShotEffect : Component
{
    private readonly List<ParticleBurst> _bursts = [];

    protected override void Start()
    {
        GameObject.GetComponentsInChildren(_bursts);
        var lifetime = 0f;
        foreach (var burst in _bursts)
        {
            burst.Emit();
            lifetime = Math.Max(lifetime, burst.MaxLifetime);
        }

        Destroy(GameObject, lifetime);
    }
}
