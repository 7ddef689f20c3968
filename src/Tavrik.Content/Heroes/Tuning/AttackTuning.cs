/*
 * Turns one authored attack into the DamageObject used in combat. Damage and the inflictor go in
 * through the constructor, the trigger is set next, and the optional values are then laid over
 * what the new object already holds. Each call builds a fresh object, so the record can serve
 * several inflictors.
 */
using Tavrik.Engine.Core;
using Tavrik.Game.Combat;

namespace Tavrik.Content.Heroes.Tuning;

/// <summary>One authored attack record; fields left out keep the record's own defaults.</summary>
public sealed record AttackTuning(
    string Trigger,
    int Damage,
    float? Duration = null,
    float? ComboResetTime = null,
    float? ForwardForce = null,
    float? KnockBackForce = null,
    string? HitSfx = null,
    bool? KnockDown = null,
    bool? SlowMotionEffect = null,
    bool? DefenceOverride = null,
    bool? IsGroundAttack = null,
    float? CollSize = null,
    float? CollDistance = null,
    float? CollHeight = null)
{
    public DamageObject ToDamageObject(GameObject inflictor)
    {
        // JSON can leave Trigger null despite its non-nullable type, so a missing one becomes
        // empty text.
        var attack = new DamageObject(Damage, inflictor) { animTrigger = Trigger ?? "" };
        // Only null keeps the constructed value: an authored 0 replaces the duration, and an
        // authored false likewise replaces a flag below.
        attack.duration = Duration ?? attack.duration;
        attack.comboResetTime = ComboResetTime ?? attack.comboResetTime;
        attack.forwardForce = ForwardForce ?? attack.forwardForce;
        attack.knockBackForce = KnockBackForce ?? attack.knockBackForce;
        attack.hitSFX = HitSfx ?? attack.hitSFX;
        attack.knockDown = KnockDown ?? attack.knockDown;
        attack.slowMotionEffect = SlowMotionEffect ?? attack.slowMotionEffect;
        attack.DefenceOverride = DefenceOverride ?? attack.DefenceOverride;
        attack.isGroundAttack = IsGroundAttack ?? attack.isGroundAttack;
        attack.CollSize = CollSize ?? attack.CollSize;
        attack.collDistance = CollDistance ?? attack.collDistance;
        attack.collHeight = CollHeight ?? attack.collHeight;
        return attack;
    }
}
