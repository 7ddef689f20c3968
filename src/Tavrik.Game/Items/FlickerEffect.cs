/*
 * Runs one coroutine from Start: it waits, then toggles the GFX objects by the sign of a sine wave
 * that speeds up, and ends with them off.
 */
using System.Collections;
using Tavrik.Engine.Core;

namespace Tavrik.Game.Items;

/// <summary>Blinks an object's visuals faster and faster before it goes, as dropped remains do.</summary>
public sealed class FlickerEffect : Component
{
    public float pauzeBeforeStart = 1.3f;
    public float flickerSpeedStart = 15f;
    public float flickerSpeedEnd = 35f;
    public float Duration = 2f;
    public bool DestroyOnFinish;
    public GameObject[] GFX = [];

    /// <summary>The blink speed at progress t (0 to 1) through the flicker.</summary>
    public float SpeedAt(float t) =>
        flickerSpeedStart + ((flickerSpeedEnd - flickerSpeedStart) * Math.Clamp(1f - MathF.Cos(t * MathF.PI / 2f), 0f, 1f));

    protected override void Start() => StartCoroutine(Flicker());

    private IEnumerator Flicker()
    {
        yield return new WaitForSeconds(pauzeBeforeStart);
        var t = 0f;
        while (t < 1f)
        {
            // The speed eases in along a cosine: with the default values, halfway through it is 15
            // + 20 * 0.293, about 20.9, not 25.
            var visible = MathF.Sin(Time.Time * SpeedAt(t)) > 0f;
            SetAll(visible);
            // Progress is a share of Duration, so at 2 seconds each second of game time adds 0.5.
            t += Time.DeltaTime / Duration;
            yield return null;
        }

        SetAll(false);
        if (DestroyOnFinish)
        {
            Destroy(GameObject);
        }
    }

    private void SetAll(bool active)
    {
        foreach (var gfx in GFX)
        {
            if (gfx.IsAlive())
            {
                gfx.SetActive(active);
            }
        }
    }
}
