using System.Collections;
using Tavrik.Engine.Core;
using Tavrik.Game.Level;

namespace Tavrik.Game.Camera;

/// <summary>Runs the game clock slowly for a span of real time, then restores the settings' speed.</summary>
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

    private IEnumerator SlowMotion(float duration)
    {
        Time.TimeScale = slowMotionTimeScale;
        var end = Time.RealTime + duration;
        while (Time.RealTime < end)
        {
            yield return null;
        }

        Time.TimeScale = World.Resources.LoadAsset<GameSettings>(GameSettings.AssetName)?.timeScale ?? 1f;
    }
}
