using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Combat;

namespace Tavrik.Game.Level;

/// <summary>The blinking hand on the level screen that invites the player forward once a wave is cleared.</summary>
public sealed class HandPointer : Component
{
    public UiImage? sprite;

    /// <summary>Blink rate: one blink lasts 1 / speed seconds.</summary>
    public float speed = 0.8f;

    /// <summary>Seconds between activation and the first blink.</summary>
    public float delayBeforeStart = 1f;

    /// <summary>Played at the start of every blink; none when empty.</summary>
    public string sfx = "";

    /// <summary>Opacity over one blink, as evenly spaced samples from its start to its end.</summary>
    public float[] alphaCurve = [0f, 1f, 0f];

    /// <summary>Blinking is wanted.</summary>
    public bool HandActive;

    /// <summary>Remaining fraction of the current blink, 1 down to 0.</summary>
    public float t;

    /// <summary>Game time before which nothing shows.</summary>
    public float startTime;

    public void ActivateHandPointer()
    {
        HandActive = true;
        startTime = Time.Time + delayBeforeStart;
    }

    /// <summary>Hides the hand at once: the next wave is on screen, and a pointer over it would only mislead.</summary>
    public void DeActivateHandPointer()
    {
        HandActive = false;
        t = 0f;
        Show(false);
    }

    /// <summary>Linear between the samples of <paramref name="curve"/>, at a time from 0 to 1; 1 without samples.</summary>
    public static float Evaluate(float[] curve, float time)
    {
        if (curve.Length == 0)
        {
            return 1f;
        }

        var position = Math.Clamp(time, 0f, 1f) * (curve.Length - 1);
        var low = (int)MathF.Floor(position);
        var high = Math.Min(low + 1, curve.Length - 1);
        return curve[low] + ((curve[high] - curve[low]) * (position - low));
    }

    protected override void Awake() => Show(false);

    protected override void Update()
    {
        var started = Time.Time > startTime;
        if (t > 0f && started)
        {
            Show(true);
            t -= Time.DeltaTime * speed;
            if (sprite is not null)
            {
                sprite.Color = UiColor.White.WithAlpha(Math.Clamp(Evaluate(alphaCurve, 1f - t), 0f, 1f));
            }
        }
        else
        {
            Show(false);
        }

        if (HandActive && t <= 0f && started)
        {
            t = 1f;
            CombatSounds.Play(sfx);
        }
    }

    private void Show(bool visible)
    {
        if (sprite is not null)
        {
            sprite.Enabled = visible;
        }
    }
}
