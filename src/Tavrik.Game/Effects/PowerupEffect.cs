using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Engine.Rendering;
using Tavrik.Game.Camera;
using Tavrik.Game.Combat;
using Tavrik.Game.Player;

namespace Tavrik.Game.Effects;

/// <summary>
/// A thrown power-up in flight: it homes in on its target (or flies straight on without one), leaves its trail, and
/// on striking a unit of the other side bursts and applies the impact: a camera shake, a hit with the attack record,
/// then 5 hit points more.
/// </summary>
public sealed class PowerupEffect : Component
{
    public const float ImpactShake = 0.1f;

    public const float ExtraDamage = 5f;

    /// <summary>Metres per second of game time.</summary>
    public float speed = 10f;

    /// <summary>How quickly the flight bends toward a moving target, per second.</summary>
    public float homing = 6f;

    /// <summary>Aim this high above the target's origin (a rig's root sits at its feet).</summary>
    public float aimHeight = 1f;

    /// <summary>Radius of the ball that strikes.</summary>
    public float radius = 0.35f;

    /// <summary>Sideways sway of the flight in metres (a crackling bolt), 0 for a clean line.</summary>
    public float sway;

    /// <summary>Trail particles per second, thrown by the burst on the trail child.</summary>
    public float trailRate = 60f;

    public ParticleBurst? trail;

    /// <summary>The glowing core; hidden at the impact while the trail fades.</summary>
    public ShapeRenderer? core;

    /// <summary>The burst shown where it strikes.</summary>
    public Prefab? impactEffect;

    private static readonly int HeroSide = Layers.GetMask("Player");
    private static readonly int EnemySide = Layers.GetMask("Enemy", "DestroyableObject");

    private readonly Collider[] _struck = new Collider[8];
    private PowerupEffectController? _thrower;
    private Transform? _target;
    private Vector3 _direction;
    private Vector3 _side;
    private float _age;
    private float _trailDebt;
    private float _endsAt = float.PositiveInfinity;
    private bool _spent;

    /// <summary>The collider it struck, or none while in flight (or after reaching its mark with nothing there).</summary>
    public Collider? StruckCollider { get; private set; }

    public bool IsSpent => _spent;

    /// <summary>Starts a flight; a pooled copy forgets its last one.</summary>
    public void Launch(PowerupEffectController thrower, Transform? target)
    {
        _spent = false;
        _age = 0f;
        _trailDebt = 0f;
        _endsAt = float.PositiveInfinity;
        StruckCollider = null;
        trail?.Clear();
        if (core is not null)
        {
            core.Visible = true;
        }

        _thrower = thrower;
        _target = target;
        _direction = Vector3.Transform(Vector3.UnitZ, Transform.Rotation);
        if (target is not null)
        {
            _direction = AimPoint(target) - Transform.Position;
        }

        _direction = _direction.LengthSquared() > 1e-8f ? Vector3.Normalize(_direction) : Vector3.UnitX;
        var side = Vector3.Cross(_direction, Vector3.UnitY);
        _side = side.LengthSquared() > 1e-8f ? Vector3.Normalize(side) : Vector3.UnitZ;
    }

    /// <summary>The copy goes back to the pool after these game seconds, or sooner when its trail fades after a strike.</summary>
    public void EndAfter(float seconds) => _endsAt = Math.Min(_endsAt, Time.Time + seconds);

    protected override void Update()
    {
        Fly();

        // Checked after the flight, so the frame it ends in still flies and strikes.
        if (Time.Time + 1e-6 >= _endsAt)
        {
            World.Pool.Release(GameObject);
        }
    }

    private void Fly()
    {
        var dt = Time.DeltaTime;
        if (_spent || dt <= 0f)
        {
            return;
        }

        _age += dt;
        if (_target is not null && _target.GameObject.IsAlive())
        {
            var toTarget = AimPoint(_target) - Transform.Position;
            if (toTarget.Length() <= radius)
            {
                Impact(null);
                return;
            }

            var wanted = Vector3.Normalize(toTarget);
            _direction = Vector3.Normalize(Vector3.Lerp(_direction, wanted, Math.Clamp(homing * dt, 0f, 1f)));
        }

        var wobble = sway > 0f ? _side * (MathF.Cos(_age * 30f) * sway * 30f * dt) : Vector3.Zero;
        Transform.Position += (_direction * speed * dt) + wobble;
        EmitTrail(dt);
        if (FindStruck() is { } struck)
        {
            Impact(struck);
        }
    }

    private Vector3 AimPoint(Transform target) => target.Position + new Vector3(0f, aimHeight, 0f);

    private void EmitTrail(float dt)
    {
        if (trail is null)
        {
            return;
        }

        _trailDebt += trailRate * dt;
        var count = (int)_trailDebt;
        if (count > 0)
        {
            _trailDebt -= count;
            trail.EmitAt(Transform.Position, count);
        }
    }

    /// <summary>A hero's effect strikes enemies and breakables, a boss's the hero; never its own thrower.</summary>
    private Collider? FindStruck()
    {
        var mask = _thrower is { isOnEnemy: true } ? HeroSide : EnemySide;
        var count = PhysicsWorld.Of(World).OverlapSphere(Transform.Position, radius, _struck, mask);
        Collider? found = null;
        for (var i = 0; i < count && found is null; i++)
        {
            if (_thrower is null || _struck[i].GameObject != _thrower.Owner)
            {
                found = _struck[i];
            }
        }

        Array.Clear(_struck, 0, count);
        return found;
    }

    /// <summary>The impact rules; with no attack record yet the receiver takes only the extra hit points.</summary>
    private void Impact(Collider? struck)
    {
        _spent = true;
        StruckCollider = struck;
        if (impactEffect is not null)
        {
            World.Pool.Spawn(impactEffect, Transform.Position, Quaternion.Identity);
        }

        if (core is not null)
        {
            core.Visible = false;
        }

        // The trail fades where it is; the copy goes once it has.
        EndAfter(trail?.MaxLifetime ?? 0f);
        if (struck is null)
        {
            return;
        }

        CamShake.OfMainCamera(World)?.Shake(ImpactShake);
        var hit = struck.GameObject;
        if (hit.GetComponent<IDamagable<DamageObject>>() is not { } receiver)
        {
            return;
        }

        var record = _thrower?.enemyAttack ?? (PlayerCombat.instance.IsAlive() ? PlayerCombat.instance.lastAttack : null);
        if (record is not null)
        {
            receiver.Hit(record);
        }
        else
        {
            Log.Info($"power-up struck {hit.Name} before the hero used any attack: only its extra damage lands");
        }

        hit.GetComponent<HealthSystem>()?.SubstractHealth(ExtraDamage);
    }
}
