using System.Buffers;
using System.Numerics;
using Tavrik.Engine.Core;

namespace Tavrik.Engine.Rendering;

/// <summary>
/// Throws out a handful of short-lived particles on <see cref="Emit()"/>: hit sparks, block flashes, landing dust.
/// Particles live in a fixed pool in world space and age on the game clock; when the pool is full the oldest
/// particle makes way. The pool is rented on the first emit and given back when the burst goes, so effects spawned on
/// every hit do not allocate.
/// </summary>
public sealed class ParticleBurst : Component
{
    public const int DefaultCapacity = 64;

    private Particle[] _pool = [];
    private int _capacity = DefaultCapacity;
    private int _alive;

    // Effects get their own random stream so that showing more or fewer sparks never changes the fight.
    private RandomSource _random = new(0);

    /// <summary>Particles per <see cref="Emit()"/>.</summary>
    public int Count { get; set; } = 12;

    /// <summary>Pool size. Setting it clears the live particles.</summary>
    public int Capacity
    {
        get => _capacity;
        set
        {
            _capacity = Math.Max(1, value);
            _alive = 0;
        }
    }

    /// <summary>Seed of the burst's own random stream.</summary>
    public int Seed
    {
        get => _random.Seed;
        set => _random.Reseed(value);
    }

    public Rgba StartColor { get; set; } = Rgba.White;

    public Rgba EndColor { get; set; } = Rgba.White.WithAlpha(0);

    public float StartSize { get; set; } = 0.12f;

    public float EndSize { get; set; }

    public float MinSpeed { get; set; } = 2f;

    public float MaxSpeed { get; set; } = 5f;

    public float MinLifetime { get; set; } = 0.3f;

    public float MaxLifetime { get; set; } = 0.6f;

    /// <summary>World-space acceleration, metres per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Fraction of speed lost per second (dust settles, sparks fly on).</summary>
    public float Drag { get; set; }

    /// <summary>Seconds of travel drawn as a streak behind each particle (sparks); 0 draws round puffs (dust).</summary>
    public float Stretch { get; set; }

    /// <summary>Centre of the spray in the object's local space.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Half-angle of the spray cone in degrees; 180 throws in every direction.</summary>
    public float SpreadAngle { get; set; } = 45f;

    /// <summary>The live particles, valid until the next update or emit.</summary>
    public ReadOnlySpan<Particle> Particles => _pool.AsSpan(0, _alive);

    public int AliveCount => _alive;

    public void Emit() => EmitAt(Transform.Position, Count);

    public void Emit(int count) => EmitAt(Transform.Position, count);

    public void EmitAt(Vector3 worldPosition, int count)
    {
        var axis = Direction.LengthSquared() > 1e-10f ? Vector3.Normalize(Direction) : Vector3.UnitY;
        axis = Vector3.Transform(axis, Transform.Rotation);
        var cosSpread = MathF.Cos(Math.Clamp(SpreadAngle, 0f, 180f) * MathF.PI / 180f);
        for (var i = 0; i < count; i++)
        {
            ref var particle = ref TakeSlot();
            particle.Position = worldPosition;
            particle.Velocity = RandomInCone(axis, cosSpread) * _random.Range(MinSpeed, Math.Max(MinSpeed, MaxSpeed));
            particle.Age = 0f;
            particle.Lifetime = Math.Max(1e-3f, _random.Range(MinLifetime, Math.Max(MinLifetime, MaxLifetime)));
            particle.Size = StartSize;
            particle.Color = StartColor;
        }
    }

    public void Clear() => _alive = 0;

    /// <summary>Ages, moves and fades every live particle; the dead give their slot to the last live one.</summary>
    public void Simulate(float deltaSeconds)
    {
        if (deltaSeconds <= 0f)
        {
            return;
        }

        var damping = Math.Max(0f, 1f - (Drag * deltaSeconds));
        var i = 0;
        while (i < _alive)
        {
            ref var particle = ref _pool[i];
            particle.Age += deltaSeconds;
            if (particle.Age >= particle.Lifetime)
            {
                particle = _pool[--_alive];
                continue;
            }

            particle.Velocity = (particle.Velocity + (Gravity * deltaSeconds)) * damping;
            particle.Position += particle.Velocity * deltaSeconds;
            var t = particle.Age / particle.Lifetime;
            particle.Size = StartSize + ((EndSize - StartSize) * t);
            particle.Color = Rgba.Lerp(StartColor, EndColor, t);
            i++;
        }
    }

    protected internal override void Update() => Simulate(Time.DeltaTime);

    protected internal override void OnDestroy()
    {
        if (_pool.Length > 0)
        {
            ArrayPool<Particle>.Shared.Return(_pool);
            _pool = [];
        }

        _alive = 0;
    }

    private ref Particle TakeSlot()
    {
        if (_pool.Length < _capacity)
        {
            // A rented array may be longer than asked for: the capacity, not its length, bounds the live particles.
            var pool = ArrayPool<Particle>.Shared.Rent(_capacity);
            _pool.AsSpan(0, _alive).CopyTo(pool);
            if (_pool.Length > 0)
            {
                ArrayPool<Particle>.Shared.Return(_pool);
            }

            _pool = pool;
        }

        if (_alive < _capacity)
        {
            return ref _pool[_alive++];
        }

        var oldest = 0;
        for (var i = 1; i < _capacity; i++)
        {
            if (_pool[i].Age > _pool[oldest].Age)
            {
                oldest = i;
            }
        }

        return ref _pool[oldest];
    }

    private Vector3 RandomInCone(Vector3 axis, float cosSpread)
    {
        // Uniform over the spherical cap around the axis.
        var cosTheta = 1f - (_random.Value * (1f - cosSpread));
        var sinTheta = MathF.Sqrt(Math.Max(0f, 1f - (cosTheta * cosTheta)));
        var (sinPhi, cosPhi) = MathF.SinCos(_random.Value * 2f * MathF.PI);
        var helper = MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var tangent = Vector3.Normalize(Vector3.Cross(helper, axis));
        var bitangent = Vector3.Cross(axis, tangent);
        return (axis * cosTheta) + (((tangent * cosPhi) + (bitangent * sinPhi)) * sinTheta);
    }
}
