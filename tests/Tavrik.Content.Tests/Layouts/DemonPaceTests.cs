/*
 * Tests that a level's pace scales its demons' attack interval, walking speed and damage, and that
 * an unusable pace is reported and ignored. Build makes the first level in a stage of its own and
 * hands back its first demon; the test calls it once without a pace and once with one, then
 * compares the two, so no authored demon value is repeated here.
 */
using System.Numerics;
using Tavrik.Content.Layouts;
using Tavrik.Engine.Core;
using Tavrik.Game.Enemies;
using Tavrik.Game.Level;
using Tavrik.Game.Tests;

namespace Tavrik.Content.Tests.Layouts;

[Collection(StaticStateCollection.Name)]
public sealed class DemonPaceTests
{
    /// <summary>
    /// Each refused row spoils a single factor: a zero, a value that is not a number, and one far
    /// too large.
    /// </summary>
    public static TheoryData<float, float, float, bool> Paces => new()
    {
        // factors on the wait between attacks, the walking speed and the blows' damage; whether the level takes them
        { 2.5f, 0.75f, 0.6f, true },
        { 1f, 1f, 1f, true },
        { 0f, 1f, 1f, false },
        { 1f, float.NaN, 1f, false },
        { 1f, 1f, 9f, false },
    };

    [Theory]
    [MemberData(nameof(Paces))]
    public void A_level_eases_its_demons_by_its_pace_and_a_broken_pace_leaves_them_as_they_are(float interval, float walk, float damage, bool taken)
    {
        var plain = Build(null, out _);
        var paced = Build(new DemonPace(interval, walk, damage), out var problems);

        // A refused pace must act like factors of 1. For a taken row, a plain interval of 2 s with
        // the factor 2.5 must become 5 s.
        var (expectInterval, expectWalk, expectDamage) = taken ? (interval, walk, damage) : (1f, 1f, 1f);
        Assert.Equal(plain.attackInterval * expectInterval, paced.attackInterval, 4);
        Assert.Equal(plain.walkSpeed * expectWalk, paced.walkSpeed, 4);
        Assert.Equal(plain.AttackList.Select(a => a.damage * expectDamage), paced.AttackList.Select(a => a.damage));
        // A refused pace must be reported once, not once per demon or factor.
        Assert.Equal(taken ? 0 : 1, problems.Count(p => p.Contains("demon pace", StringComparison.Ordinal)));
    }

    /// <summary>Level 1's first demon as the level builds it, with the given pace in place of its own.</summary>
    private static EnemyAI Build(DemonPace? pace, out List<string> problems)
    {
        using var stage = new ContentStage();
        // The copy changes only the pace, so both builds share the same waves and demons.
        var layout = LevelCatalog.Load(0, stage.World.Log)[0]! with { DemonPace = pace };
        var level = stage.World.Instantiate(new Prefab("Paced", w => LevelBuilder.Build(w, 0, 1, layout, stage.Demons)), Vector3.Zero, Quaternion.Identity);
        // Copied into a new list because the stage is disposed when this method returns.
        problems = [.. stage.Problems];
        return level.GetComponent<EnemyWaveSystem>()!.EnemyWaves[0].EnemyList[0].GetComponent<EnemyAI>()!;
    }
}
