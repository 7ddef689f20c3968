/*
 * Groups a hero's attacks and lists them lazily under slot names, so a check can say where a
 * record sits. Missing single attacks and null chain entries are still listed, with a null attack.
 */
namespace Tavrik.Content.Heroes.Tuning;

/// <summary>A hero's authored attacks: the two chains and the single attacks.</summary>
public sealed record HeroAttacks(
    IReadOnlyList<AttackTuning?>? PunchCombo = null,
    IReadOnlyList<AttackTuning?>? KickCombo = null,
    AttackTuning? RunningPunch = null,
    AttackTuning? RunningKick = null,
    AttackTuning? JumpKick = null,
    AttackTuning? GroundPunch = null,
    AttackTuning? GroundKick = null,
    AttackTuning? GadhaAttack = null,
    AttackTuning? PowerupAttack = null)
{
    /// <summary>Every record with where it sits, chains first, for checks and logs.</summary>
    public IEnumerable<(string Slot, AttackTuning? Attack)> All()
    {
        // A missing chain counts as 0 and yields nothing. Two punches and no kicks give
        // punchCombo[0], punchCombo[1], then the seven single slots: nine entries.
        for (var i = 0; i < (PunchCombo?.Count ?? 0); i++)
        {
            yield return ($"punchCombo[{i}]", PunchCombo![i]);
        }

        for (var i = 0; i < (KickCombo?.Count ?? 0); i++)
        {
            yield return ($"kickCombo[{i}]", KickCombo![i]);
        }

        // Single slots are yielded even when unset, so callers must handle null.
        yield return ("runningPunch", RunningPunch);
        yield return ("runningKick", RunningKick);
        yield return ("jumpKick", JumpKick);
        yield return ("groundPunch", GroundPunch);
        yield return ("groundKick", GroundKick);
        yield return ("gadhaAttack", GadhaAttack);
        yield return ("powerupAttack", PowerupAttack);
    }
}
