/*
 * Blinks a button's text through a coroutine that toggles its visibility each frame and leaves it
 * shown at the end.
 */
using System.Collections;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;

namespace Tavrik.Game.UI;

/// <summary>Blinks a button's text for a moment to confirm the press.</summary>
public sealed class ButtonFlicker : Component
{
    public UiText? buttonText;

    public float flickerSpeed = 40f;

    public float flickerDuration = 1f;

    private Routine? _flicker;

    public void StartButtonFlicker()
    {
        // Stopping the earlier run keeps two coroutines from writing the text's visibility at
        // once.
        StopCoroutine(_flicker);
        _flicker = StartCoroutine(Flicker());
    }

    /// <summary>
    /// A blink cut short in its hidden half would otherwise leave the text invisible.
    /// </summary>
    protected override void OnDisable() => ShowText(true);

    private IEnumerator Flicker()
    {
        var t = 0f;
        while (t < flickerDuration)
        {
            ShowText(MathF.Sin(Time.Time * flickerSpeed) > 0f);
            t += Time.FrameDeltaTime;
            yield return null;
        }

        ShowText(true);
    }

    private void ShowText(bool shown)
    {
        if (buttonText is not null)
        {
            buttonText.Enabled = shown;
        }
    }
}
