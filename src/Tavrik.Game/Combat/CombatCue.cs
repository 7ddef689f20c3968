using Tavrik.Engine.Core;

namespace Tavrik.Game.Combat;

/// <summary>
/// What the player should see of a unit's last exchange, so a landed or a stopped hit is understood: the unit flashes
/// briefly when a hit lands on it, and "BLOCK" rises over it when its guard holds. The window draws both; they run on
/// game time, so a paused or slowed fight keeps them as they are.
/// </summary>
public sealed class CombatCue : Component
{
    public const string BlockText = "BLOCK";

    public float hitFlashSeconds = 0.2f;

    public float blockCueSeconds = 0.7f;

    /// <summary>Metres from the top of a unit's body to its block cue.</summary>
    public const float Clearance = 0.35f;

    /// <summary>Metres above the unit's feet where the block cue starts.</summary>
    public float cueHeight = 2.1f;

    private float _hitAt = float.NegativeInfinity;
    private float _blockAt = float.NegativeInfinity;

    /// <summary>1 as a hit lands, fading to 0 over <see cref="hitFlashSeconds"/>.</summary>
    public float HitFlash => 1f - Progress(_hitAt, hitFlashSeconds);

    /// <summary>How far the block cue has run, 0 to 1; 1 when there is none to show.</summary>
    public float BlockProgress => Progress(_blockAt, blockCueSeconds);

    public bool IsBlockShown => BlockProgress < 1f;

    public void ShowHit() => _hitAt = Time.Time;

    public void ShowBlock() => _blockAt = Time.Time;

    private float Progress(float since, float seconds) =>
        seconds > 0f ? Math.Clamp((Time.Time - since) / seconds, 0f, 1f) : 1f;
}
