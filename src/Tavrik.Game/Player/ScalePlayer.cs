using System.Collections;
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Rendering;

namespace Tavrik.Game.Player;

/// <summary>
/// The growth power on the hero's root: the hero grows to <see cref="targetScale"/> over <see cref="scaleDuration"/>,
/// fights at that size until <see cref="waitDuration"/> after the press, then shrinks back. Each change of size
/// happens on real time while the game clock is held; real time spent while something else holds the clock (a pause,
/// a popup, the help) does not count, so the power waits for the player to come back.
/// </summary>
public sealed class ScalePlayer : Component
{
    public static ScalePlayer? instance;

    /// <summary>The hero's scale at full growth; authored per hero (zero when not set, which leaves the power off).</summary>
    public Vector3 targetScale;

    /// <summary>Real seconds of growing and of shrinking.</summary>
    public float scaleDuration = 2f;

    /// <summary>Real seconds from the press until the shrink starts.</summary>
    public float waitDuration = 5f;

    public Vector3 initialScale;

    /// <summary>Sparks the grown hero gives off while it fights big; optional.</summary>
    public ParticleBurst? aura;

    /// <summary>Aura sparks per second of game time.</summary>
    public float auraRate = 60f;

    /// <summary>Middle height of the hero's body, in its own metres before growing; the sparks rise around it.</summary>
    public float auraHeight = 1f;

    /// <summary>Real-time stamp of the running phase, counting only time the power itself held or played.</summary>
    public float startTime;

    private const float GoldenAngle = 2.39996f;
    private const float AuraRadius = 0.45f;

    private Routine? _timeline;
    private float _sparkAngle;
    private float _sparkRise;
    private float _clock;

    /// <summary>True from a press until the hero is back to its own size.</summary>
    public bool IsGrowing => _timeline is { IsFinished: false };

    /// <summary>Starts one growth; a press while one runs, or on a hero without an authored size, does nothing.</summary>
    public bool StartScaling()
    {
        if (IsGrowing)
        {
            Log.Info("growth ignored: the hero is already growing");
            return false;
        }

        if (targetScale == Vector3.Zero || !float.IsFinite(targetScale.X + targetScale.Y + targetScale.Z))
        {
            Log.Warn($"{GameObject.Name} has no growth size authored; the growth power does nothing");
            return false;
        }

        _timeline = StartCoroutine(Timeline());
        return true;
    }

    internal static void ResetForTests() => instance = null;

    protected override void Awake() => instance = this;

    protected override void Start() => initialScale = Transform.LocalScale;

    protected override void OnDisable()
    {
        StopCoroutine(_timeline);
        _timeline = null;
        Time.Release(this);
        if (initialScale != Vector3.Zero)
        {
            Transform.LocalScale = initialScale;
        }
    }

    /// <summary>Grow (clock held), wait out the rest of <see cref="waitDuration"/>, shrink (clock held).</summary>
    private IEnumerator Timeline()
    {
        _clock = 0f;
        var growEnd = scaleDuration;
        yield return Scale(targetScale, scaleDuration);
        ScaleUpCallback();
        var sparks = 0f;
        while (_clock < Math.Max(waitDuration, growEnd))
        {
            yield return null;
            Tick();
            sparks = Glow(sparks);
        }

        yield return Scale(initialScale, scaleDuration);
        ScaleDownCallback();
    }

    private IEnumerator Scale(Vector3 target, float duration)
    {
        Time.Hold(this);
        var from = Transform.LocalScale;
        startTime = _clock;
        while (_clock - startTime < duration)
        {
            var a = duration > 0f ? Math.Clamp((_clock - startTime) / duration, 0f, 1f) : 1f;
            Transform.LocalScale = from + ((target - from) * a);
            yield return null;
            Tick();
        }

        Transform.LocalScale = target;
    }

    /// <summary>
    /// Throws the aura's sparks due this frame from points circling the hero's body (the golden angle apart, so they
    /// spread evenly without drawing on the fight's random numbers); returns the fraction left over.
    /// </summary>
    private float Glow(float owed)
    {
        if (aura is null)
        {
            return 0f;
        }

        owed += auraRate * Time.DeltaTime;
        var count = (int)owed;
        var size = Transform.LocalScale.Y;
        for (var i = 0; i < count; i++)
        {
            _sparkAngle = (_sparkAngle + GoldenAngle) % MathF.Tau;
            _sparkRise = (_sparkRise + 0.37f) % 1f;
            var (sin, cos) = MathF.SinCos(_sparkAngle);
            var around = new Vector3(cos * AuraRadius, auraHeight * (0.3f + (1.4f * _sparkRise)), sin * AuraRadius) * size;
            aura.EmitAt(Transform.Position + around, 1);
        }

        return owed - count;
    }

    private void ScaleUpCallback() => Time.Release(this);

    private void ScaleDownCallback() => Time.Release(this);

    // Real time, less whatever another holder kept the game stopped for.
    private void Tick()
    {
        if (!Time.IsHeldByAnyoneBut(this))
        {
            _clock += Time.UnscaledDeltaTime;
        }
    }
}
