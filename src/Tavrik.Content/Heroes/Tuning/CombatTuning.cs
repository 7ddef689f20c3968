/*
 * Lays a hero's authored combat values over an existing PlayerCombat component. Null means "not
 * authored", so the component's current value is written back to itself, while anything else
 * replaces it. The component is changed in place and nothing is returned.
 */
using Tavrik.Game.Player;

namespace Tavrik.Content.Heroes.Tuning;

/// <summary>A hero's combat values apart from the attacks; fields left out keep the combat component's defaults.</summary>
public sealed record CombatTuning(
    float? HitRecoveryTime = null,
    float? HitThreshold = null,
    float? HitKnockBackForce = null,
    float? GroundAttackDistance = null,
    float? HitZRange = null,
    string? HitVoiceSfx = null,
    string? DeathVoiceSfx = null,
    string? DefenceHitSfx = null,
    bool? BlockAttacksFromBehind = null,
    bool? ComboContinueOnHit = null,
    bool? ResetComboChainOnChangeCombo = null,
    bool? InvulnerableDuringJump = null)
{
    /// <summary>
    /// The fallback is whatever the component holds at the time of the call, so values from an
    /// earlier tuning survive a later one that omits them.
    /// </summary>
    public void ApplyTo(PlayerCombat combat)
    {
        // With 0.5 on the component, null leaves 0.5 but an authored 0 gives 0; no range is
        // checked here.
        combat.hitRecoveryTime = HitRecoveryTime ?? combat.hitRecoveryTime;
        combat.hitThreshold = HitThreshold ?? combat.hitThreshold;
        combat.hitKnockBackForce = HitKnockBackForce ?? combat.hitKnockBackForce;
        combat.GroundAttackDistance = GroundAttackDistance ?? combat.GroundAttackDistance;
        combat.hitZRange = HitZRange ?? combat.hitZRange;
        combat.hitVoiceSFX = HitVoiceSfx ?? combat.hitVoiceSFX;
        combat.deathVoiceSFX = DeathVoiceSfx ?? combat.deathVoiceSFX;
        combat.defenceHitSFX = DefenceHitSfx ?? combat.defenceHitSFX;
        // Nullable flags keep an authored false distinct from an omitted one, so false can switch
        // off a default of true.
        combat.blockAttacksFromBehind = BlockAttacksFromBehind ?? combat.blockAttacksFromBehind;
        combat.comboContinueOnHit = ComboContinueOnHit ?? combat.comboContinueOnHit;
        combat.resetComboChainOnChangeCombo = ResetComboChainOnChangeCombo ?? combat.resetComboChainOnChangeCombo;
        combat.invulnerableDuringJump = InvulnerableDuringJump ?? combat.invulnerableDuringJump;
    }
}
