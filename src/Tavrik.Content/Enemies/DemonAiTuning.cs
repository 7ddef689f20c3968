/*
 * Carries a demon's fighting values as optional numbers and flags, where null means not set, and
 * finally writes them onto an EnemyAI. Over lays one set on another, Scaled and InTheme adjust the
 * values that are set, and ApplyTo comes last. The first three return a record and leave this one
 * as it was, so a shared tuning can be reused. Null survives every step, because arithmetic on it
 * gives null again; an unset distance therefore reaches ApplyTo unscaled and the enemy keeps its
 * own.
 */
using Tavrik.Engine.Core;
using Tavrik.Game.Enemies;

namespace Tavrik.Content.Enemies;

/// <summary>Authored fighting values of a demon; those left out keep the enemy's own defaults.</summary>
public sealed record DemonAiTuning(
    float? AttackInterval = null,
    float? DefendChance = null,
    float? LookaheadDistance = null,
    float? KnockdownTimeout = null,
    float? WalkSpeed = null,
    float? WalkBackwardSpeed = null,
    float? AttackRangeDistance = null,
    float? CloseRangeDistance = null,
    float? MidRangeDistance = null,
    float? FarRangeDistance = null,
    float? HitZRange = null,
    float? SightDistance = null,
    float? KnockdownUpForce = null,
    float? KnockbackForce = null,
    float? HitRecoveryTime = null,
    float? StandUpTime = null,
    bool? PickRandomAttack = null,
    bool? CanDefendDuringAttack = null,
    bool? AttackPlayerAirborne = null,
    float? ThrowInterval = null)
{
    /// <summary>These values with the other's set ones on top.</summary>
    public DemonAiTuning Over(DemonAiTuning? other) => other is null ? this : new DemonAiTuning(
        other.AttackInterval ?? AttackInterval,
        other.DefendChance ?? DefendChance,
        other.LookaheadDistance ?? LookaheadDistance,
        other.KnockdownTimeout ?? KnockdownTimeout,
        other.WalkSpeed ?? WalkSpeed,
        other.WalkBackwardSpeed ?? WalkBackwardSpeed,
        other.AttackRangeDistance ?? AttackRangeDistance,
        other.CloseRangeDistance ?? CloseRangeDistance,
        other.MidRangeDistance ?? MidRangeDistance,
        other.FarRangeDistance ?? FarRangeDistance,
        other.HitZRange ?? HitZRange,
        other.SightDistance ?? SightDistance,
        other.KnockdownUpForce ?? KnockdownUpForce,
        other.KnockbackForce ?? KnockbackForce,
        other.HitRecoveryTime ?? HitRecoveryTime,
        other.StandUpTime ?? StandUpTime,
        other.PickRandomAttack ?? PickRandomAttack,
        other.CanDefendDuringAttack ?? CanDefendDuringAttack,
        other.AttackPlayerAirborne ?? AttackPlayerAirborne,
        other.ThrowInterval ?? ThrowInterval);

    /// <summary>Distances that grow with a demon's size (a boss is a kind made bigger).</summary>
    public DemonAiTuning Scaled(float size) => this with
    {
        AttackRangeDistance = AttackRangeDistance * size,
        CloseRangeDistance = CloseRangeDistance * size,
        MidRangeDistance = MidRangeDistance * size,
        FarRangeDistance = FarRangeDistance * size,
        LookaheadDistance = LookaheadDistance * size,
    };

    /// <summary>The theme's pace and guard: a shorter wait between attacks and a better chance to block.</summary>
    public DemonAiTuning InTheme(float pace, float guard) => this with
    {
        AttackInterval = AttackInterval * pace,
        DefendChance = DefendChance is { } chance ? Math.Min(100f, chance + guard) : null,
    };

    /// <summary>
    /// Writes straight into the enemy. An unset value keeps what the enemy holds at that moment, so
    /// a second call on the same enemy builds on the first and does not return to the defaults.
    /// </summary>
    public void ApplyTo(EnemyAI enemy)
    {
        // With InTheme, an interval of 2 at pace 0.8 arrives here as 1.6.
        enemy.attackInterval = AttackInterval ?? enemy.attackInterval;
        // The guard is added, not multiplied, and capped: 30 with a guard of 15 gives 45, while 95
        // gives 100. A chance of 0 counts as set and replaces the enemy's own.
        enemy.defendChance = DefendChance ?? enemy.defendChance;
        enemy.lookaheadDistance = LookaheadDistance ?? enemy.lookaheadDistance;
        enemy.KnockdownTimeout = KnockdownTimeout ?? enemy.KnockdownTimeout;
        enemy.walkSpeed = WalkSpeed ?? enemy.walkSpeed;
        enemy.walkBackwardSpeed = WalkBackwardSpeed ?? enemy.walkBackwardSpeed;
        // This distance, the three ranges below and the lookahead are the ones Scaled multiplies;
        // hitZRange and sightDistance arrive as authored.
        enemy.attackRangeDistance = AttackRangeDistance ?? enemy.attackRangeDistance;
        enemy.closeRangeDistance = CloseRangeDistance ?? enemy.closeRangeDistance;
        enemy.midRangeDistance = MidRangeDistance ?? enemy.midRangeDistance;
        enemy.farRangeDistance = FarRangeDistance ?? enemy.farRangeDistance;
        enemy.hitZRange = HitZRange ?? enemy.hitZRange;
        enemy.sightDistance = SightDistance ?? enemy.sightDistance;
        enemy.KnockdownUpForce = KnockdownUpForce ?? enemy.KnockdownUpForce;
        enemy.KnockbackForce = KnockbackForce ?? enemy.KnockbackForce;
        enemy.hitRecoveryTime = HitRecoveryTime ?? enemy.hitRecoveryTime;
        enemy.standUpTime = StandUpTime ?? enemy.standUpTime;
        // Only null falls through, so an authored false does switch the flag off.
        enemy.PickRandomAttack = PickRandomAttack ?? enemy.PickRandomAttack;
        enemy.canDefendDuringAttack = CanDefendDuringAttack ?? enemy.canDefendDuringAttack;
        enemy.AttackPlayerAirborne = AttackPlayerAirborne ?? enemy.AttackPlayerAirborne;
        enemy.powerupThrowInterval = ThrowInterval ?? enemy.powerupThrowInterval;
        // The last two are not tunable: whatever the enemy held before is overwritten, even by an
        // empty tuning.
        enemy.CollisionLayer = Layers.GetMask("Environment");
        enemy.enableAI = true;
    }
}
