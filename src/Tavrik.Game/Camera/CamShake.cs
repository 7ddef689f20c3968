/*
 * Plays a camera shake as a coroutine: Shake starts DoShake, which overwrites the local position
 * every frame with the scaled curve values and zeroes it at the end. The object must therefore
 * rest at local zero, with other movement applied to a parent.
 */
using System.Collections;
using System.Numerics;
using Tavrik.Engine.Animation;
using Tavrik.Engine.Core;

namespace Tavrik.Game.Camera;

/// <summary>A short positional shake of the main camera, read from three curves.</summary>
public sealed class CamShake : Component
{
    public KeyframeCurve<float> camShakeY = Curves.Linear();

    public KeyframeCurve<float> camShakeX = Curves.Linear();

    public KeyframeCurve<float> camShakeZ = Curves.Linear();

    public float multiplier = 1f;

    public bool randomize;

    public float time = 0.5f;

    /// <summary>The main camera's shake, or null when there is none (callers then skip the effect).</summary>
    public static CamShake? OfMainCamera(World world) =>
        Engine.Rendering.Camera.Main(world)?.GetComponent<CamShake>();

    public void Shake(float intensity) => StartCoroutine(DoShake(intensity));

    public IEnumerator DoShake(float scale)
    {
        // Signs are drawn once per shake, so an axis doesn't flip midway; the draws advance
        // World.Random even when randomize is off.
        var rx = getRandomValue();
        var ry = getRandomValue();
        var rz = getRandomValue();
        scale *= multiplier;
        var t = 0f;
        while (t < time)
        {
            var offset = new Vector3(camShakeX.Evaluate(t), camShakeY.Evaluate(t), camShakeZ.Evaluate(t)) * scale;
            Transform.LocalPosition = randomize ? offset * new Vector3(rx, ry, rz) : offset;
            t += Time.DeltaTime / Math.Max(time, 1e-4f);
            yield return null;
        }

        // The curves need not end at 0, so the last offset is cleared here.
        Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// Never 0, so a curve is mirrored at most, not silenced.
    /// </summary>
    public int getRandomValue() => World.Random.Range(0, 2) == 0 ? -1 : 1;
}
