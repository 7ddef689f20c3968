using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;

namespace Tavrik.Game.Ambient;

/// <summary>
/// One fish: a random size, swimming forward at a speed and pitch drawn anew every 3 s, turning back at the trigger
/// volumes at the two ends of its water.
/// </summary>
/// <remarks>
/// At the right end the speed is negated as well: the fish backs out of the trigger while it turns and swims into it
/// again as the turn ends, which negates the speed back, so it leaves the end head first.
/// </remarks>
public sealed class FishAnimations : Component, ITriggerListener
{
    public const string LeftTriggerTag = "FishTrigger_Left";
    public const string RightTriggerTag = "FishTrigger_Right";
    public const string TriggeredLine = "fish triggered1111111111111111111111";
    public const string RightTriggeredLine = "fish triggered2222222222222222222";

    public const float CourseSeconds = 3f;
    public const float TurnSeconds = 0.2f;
    public const float UnitsPerSpeed = 10f;

    /// <summary>Heading (y angle) a fish swims away from the left end with; the right end turns it to the opposite.</summary>
    public const float AwayFromLeftYaw = 90f;

    /// <summary>The fish moves moveSpeed x 10 units per second.</summary>
    public float moveSpeed;

    public float maxSizeOfFish = 1f;

    public float minSizeOfFish = 1f;

    /// <summary>Seconds since the last change of course.</summary>
    public float timer;

    /// <summary>Target pitch in degrees.</summary>
    public int angle;

    /// <summary>The bound the target pitch was drawn from (0: level).</summary>
    public int rotateToAngle;

    /// <summary>The water the fish keeps to, in its parent's space; it slides along the surface and the banks.</summary>
    public Bounds? swimArea;

    private AngleTween _pitch;
    private AngleTween _yaw;
    private RandomSource? _random;

    public float Pitch => _pitch.Current;

    public float Yaw => _yaw.Current;

    public void SetFishSize()
    {
        var size = Random.Range(minSizeOfFish, maxSizeOfFish);
        Transform.LocalScale = new Vector3(size);
    }

    public void GenerateRandomAngle()
    {
        var bound = Random.Value < 0.5f ? Random.Range(15, 25) : 0;
        rotateToAngle = bound;
        angle = bound == 0 ? 0 : Random.Range(-bound, bound);
    }

    public void GenerateRandomSpeed() => moveSpeed = Random.Value < 0.5f ? Random.Range(0.05f, 0.4f) : Random.Range(0.1f, 0.2f);

    /// <summary>A new pitch and speed, and the pitch eased toward over the next course.</summary>
    public void ChangeCourse()
    {
        GenerateRandomAngle();
        GenerateRandomSpeed();
        timer = 0f;
        _pitch.To(angle, CourseSeconds);
    }

    public void OnTriggerEnter(Collider other)
    {
        Log.Info(TriggeredLine);
        if (other.GameObject.Tag == RightTriggerTag)
        {
            Log.Info(RightTriggeredLine);
            _yaw.To(-AwayFromLeftYaw, TurnSeconds);
            moveSpeed = -moveSpeed;
        }
        else if (other.GameObject.Tag == LeftTriggerTag)
        {
            _yaw.To(AwayFromLeftYaw, TurnSeconds);
        }
    }

    public void OnTriggerExit(Collider other)
    {
    }

    protected override void Awake()
    {
        var forward = Vector3.Transform(Vector3.UnitZ, Transform.LocalRotation);
        _pitch = new AngleTween(-MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * 180f / MathF.PI);
        _yaw = new AngleTween(MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI);
    }

    protected override void Start() => SetFishSize();

    protected override void Update()
    {
        var delta = Time.DeltaTime;
        timer += delta;
        var position = Transform.LocalPosition + (Vector3.Transform(Vector3.UnitZ, Transform.LocalRotation) * (moveSpeed * UnitsPerSpeed * delta));
        Transform.LocalPosition = swimArea is { } area ? Vector3.Clamp(position, area.Min, area.Max) : position;
        if (timer >= CourseSeconds)
        {
            ChangeCourse();
        }

        _pitch.Advance(delta);
        _yaw.Advance(delta);
        Transform.LocalRotation = QuaternionMath.Euler(_pitch.Current, _yaw.Current, 0f);
    }

    private RandomSource Random => _random ??= AmbientRandom.For(this);
}
