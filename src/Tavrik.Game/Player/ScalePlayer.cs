using System.Collections;
using System.Numerics;
using Tavrik.Engine.Core;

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

    /// <summary>Real-time stamp of the running phase, counting only time the power itself held or played.</summary>
    public float startTime;

    private Routine? _timeline;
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
        while (_clock < Math.Max(waitDuration, growEnd))
        {
            yield return null;
            Tick();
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
