using System.Collections;
using Tavrik.Engine.Core;

namespace Tavrik.Game.Camera;

/// <summary>Asks for a slow game clock for a span of real time, then gives the clock back.</summary>
public sealed class CamSlowMotionDelay : Component
{
    public float slowMotionTimeScale = 0.2f;

    private Routine? _running;

    public static CamSlowMotionDelay? OfMainCamera(World world) =>
        Engine.Rendering.Camera.Main(world)?.GetComponent<CamSlowMotionDelay>();

    public void StartSlowMotionDelay(float duration)
    {
        StopCoroutine(_running);
        _running = StartCoroutine(SlowMotion(duration));
    }

    protected override void OnDisable()
    {
        StopCoroutine(_running);
        _running = null;
        Time.Withdraw(this);
    }

    private IEnumerator SlowMotion(float duration)
    {
        Time.Request(this, slowMotionTimeScale);

        // Real seconds spent paused don't count: the effect is still there when the game resumes.
        var left = duration;
        while (left > 0f)
        {
            yield return null;
            if (!Time.IsHeld)
            {
                left -= Time.UnscaledDeltaTime;
            }
        }

        Time.Withdraw(this);
        _running = null;
    }
}
