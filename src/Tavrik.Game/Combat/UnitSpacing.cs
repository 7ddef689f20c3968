using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;

namespace Tavrik.Game.Combat;

/// <summary>
/// Keeps fighting units a body apart. The capsules are kept thin so blows land at close range; their models are
/// wider, so two capsules touching still look like one body inside the other. Each physics step a unit standing
/// nearer another than their two spacings eases itself away by half the overlap, a share at a time.
/// </summary>
/// <remarks>
/// Only units on their feet take part: one lying down, dead or in the air is neither pushed nor pushes, so ground
/// attacks reach the fallen and knockdowns and jumps keep their arcs. The push is sideways only and runs before the
/// body moves, so walls still hold it. Units step in their fixed order, so the same fight eases apart the same way.
/// </remarks>
public sealed class UnitSpacing : Component
{
    /// <summary>Room kept beyond the capsule's radius, each side.</summary>
    public float Margin = 0.22f;

    /// <summary>Share of the overlap eased away per second.</summary>
    public float Rate = 8f;

    /// <summary>Fastest the push moves a unit, metres per second.</summary>
    public float MaxSpeed = 2f;

    private static readonly UNITSTATE[] StandingStates =
    [
        UNITSTATE.IDLE, UNITSTATE.WALK, UNITSTATE.RUN, UNITSTATE.LAND, UNITSTATE.PUNCH, UNITSTATE.KICK,
        UNITSTATE.ATTACK, UNITSTATE.DEFEND, UNITSTATE.HIT, UNITSTATE.THROW, UNITSTATE.PICKUPITEM,
        UNITSTATE.GROUNDPUNCH, UNITSTATE.GROUNDKICK, UNITSTATE.USEWEAPON, UNITSTATE.GADHAATTACK,
    ];

    private static readonly int UnitLayers = Layers.MaskOf(Layers.Player) | Layers.MaskOf(Layers.Enemy);

    private readonly Collider[] _near = new Collider[16];
    private CapsuleCollider? _capsule;
    private IUnitStateSource? _state;

    /// <summary>Half the distance this unit keeps to another's centre.</summary>
    public float Radius => (_capsule?.Radius ?? 0f) + Margin;

    /// <summary>On its feet and on a unit layer (a dead enemy leaves it).</summary>
    public bool Standing
    {
        get
        {
            if (_capsule is null || !Layers.Contains(UnitLayers, GameObject.Layer))
            {
                return false;
            }

            var state = _state?.CurrentState ?? UNITSTATE.IDLE;
            return Array.IndexOf(StandingStates, state) >= 0;
        }
    }

    protected override void Start()
    {
        _capsule = GetComponent<CapsuleCollider>();
        _state = GetComponent<IUnitStateSource>();
        if (_capsule is null)
        {
            Log.Warn($"{GameObject.Name}: unit spacing needs a capsule on the same object; the unit keeps no room");
        }
    }

    protected override void FixedUpdate()
    {
        if (!Standing)
        {
            return;
        }

        var position = Transform.Position;
        var radius = Radius;
        // Generous: from the feet it still reaches the capsule of any unit whose room could meet this one's.
        var count = World.Physics.OverlapSphere(position, radius * 3f, _near, UnitLayers);
        var push = Vector2.Zero;
        for (var i = 0; i < count; i++)
        {
            var other = _near[i].GameObject;
            if (other == GameObject || other.GetComponent<UnitSpacing>() is not { Standing: true } spacing)
            {
                continue;
            }

            var offset = position - other.Transform.Position;
            var away = new Vector2(offset.X, offset.Z);
            var distance = away.Length();
            var overlap = radius + spacing.Radius - distance;
            if (overlap <= 0f)
            {
                continue;
            }

            // On the very same spot the first unit to step moves along X; the other then sees which way to go.
            away = distance > 1e-4f ? away / distance : Vector2.UnitX;
            push += away * (overlap * 0.5f);
        }

        Array.Clear(_near, 0, count);
        if (push == Vector2.Zero)
        {
            return;
        }

        var dt = Time.FixedDeltaTime;
        push *= Math.Min(1f, Rate * dt);
        var limit = MaxSpeed * dt;
        if (push.LengthSquared() > limit * limit)
        {
            push = Vector2.Normalize(push) * limit;
        }

        Transform.Position = position + new Vector3(push.X, 0f, push.Y);
    }
}
