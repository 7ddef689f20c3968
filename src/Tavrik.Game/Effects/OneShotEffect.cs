using Tavrik.Engine.Core;
using Tavrik.Engine.Rendering;

namespace Tavrik.Game.Effects;

/// <summary>
/// A throwaway effect copy: every particle burst on it and its children fires once when it starts (and again each
/// time the pool hands it out), and the copy goes back to the pool once the longest-lived particle is gone.
/// </summary>
public sealed class OneShotEffect : Component
{
    private readonly List<ParticleBurst> _bursts = [];
    private float _endsAt;
    private bool _fired;

    protected override void Start()
    {
        GameObject.GetComponentsInChildren(_bursts);
        Fire();
    }

    protected override void OnEnable()
    {
        if (_fired)
        {
            Fire();
        }
    }

    protected override void Update()
    {
        if (Time.Time + 1e-6 >= _endsAt)
        {
            World.Pool.Release(GameObject);
        }
    }

    private void Fire()
    {
        _fired = true;
        var lifetime = 0f;
        foreach (var burst in _bursts)
        {
            // Restarting its stream, a reused copy throws the same sparks a new one would.
            burst.Clear();
            burst.Seed = burst.Seed;
            burst.Emit();
            lifetime = Math.Max(lifetime, burst.MaxLifetime);
        }

        _endsAt = Time.Time + lifetime;
    }
}
