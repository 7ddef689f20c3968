/*
 * Checks the shipped demon data against the animation clips, sounds, bones and theme list it
 * refers to, so that a bad number or name fails here and not in play. The Demons property crosses
 * every theme with every kind plus the boss, and two theories run once per pair: one reads the
 * blueprint as data, the other instantiates the template in a ContentStage. The remaining tests
 * look at the roster as a whole, the animator controller and the list of names. The tuning theory
 * gathers its findings in a list and reports them together.
 */
using System.Numerics;
using Tavrik.Content.Audio;
using Tavrik.Content.Catalog;
using Tavrik.Content.Enemies;
using Tavrik.Content.Enemies.Animation;
using Tavrik.Content.Heroes.Animation;
using Tavrik.Content.Scenes.Scenery;
using Tavrik.Engine.Animation;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Engine.Platform;
using Tavrik.Engine.Rendering;
using Tavrik.Game.Combat;
using Tavrik.Game.Enemies;
using Tavrik.Game.Progress;

namespace Tavrik.Game.Tests.Content;

/// <summary>
/// The tests touch static game state, so they share a collection, whose tests xUnit does not run in
/// parallel with each other.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class DemonContentLintTests
{
    /// <summary>The scheduled end of an attack comes first; the clip's own "Ready" is only a fallback.</summary>
    private const float ReadyMargin = 0.04f;

    /// <summary>
    /// Stands in for a blueprint whose StandUpTime is null when it is compared with the length of
    /// the stand-up clip.
    /// </summary>
    private const float DefaultStandUpTime = 1.1f;

    /// <summary>
    /// One row per theme and kind, with the boss added as one more kind: 4 kinds would give 5 rows
    /// for each theme. Themes count from 0 here, and messages add 1.
    /// </summary>
    public static TheoryData<int, string> Demons
    {
        get
        {
            var data = new TheoryData<int, string>();
            // Messages are discarded because this only lists the rows; the tests below load the
            // catalog again with a log they check.
            var kinds = DemonCatalog.Load(Log.Discard).Kinds.Select(k => k.Kind).Append(DemonRoster.BossKind).ToList();
            for (var theme = 0; theme < LevelNumbering.ThemeCount; theme++)
            {
                foreach (var kind in kinds)
                {
                    data.Add(theme, kind);
                }
            }

            return data;
        }
    }

    [Fact]
    public void TheRosterHasThreeKindsOrMoreAndABossForEveryTheme()
    {
        var log = new MemoryLogSink();
        var roster = DemonCatalog.Load(new Log(log));

        Assert.InRange(roster.Kinds.Count, 3, 8);
        // Order counts as well as content, because a theme's index is used to look up both lists.
        // A null theme entry shows up here as a mismatch instead of an exception.
        Assert.Equal(ContentData.Themes.Select(t => t.Name), roster.Themes.Select(t => t?.Theme));
        // Zipping the list with itself less its first item compares neighbours: 2, 3, 3 passes,
        // while 2, 4, 3 fails on the pair 4, 3. Equal neighbours are allowed, and the first theme
        // needs at least 2 hits.
        Assert.All(roster.Kinds, k => Assert.True(k.Hits.Count == ContentData.Themes.Count && k.Hits.Zip(k.Hits.Skip(1)).All(p => p.Second >= p.First) && k.Hits[0] >= 2,
            $"{k.Kind} needs a rising number of hits per theme"));
        // The base must be the name of a kind in the roster, and the boss's scale must be strictly
        // larger than that kind's.
        Assert.All(roster.Themes, t => Assert.True(roster.FindKind(t!.Boss.Base) is { } baseKind && t.Boss.Scale > baseKind.Scale, $"{t.Boss.Name} stands on a bigger {t.Boss.Base}"));
        Assert.Equal(roster.Themes.Count, roster.Themes.Select(t => t!.Boss.Name).Distinct().Count());
        Assert.Empty(log.Entries);
    }

    [Theory]
    [MemberData(nameof(Demons))]
    public void EveryDemonIsTunedInRangeAndItsAttacksFitTheirClips(int theme, string kind)
    {
        var controller = DemonAnimatorBuilder.Build();
        controller.Freeze();
        var log = new MemoryLogSink();
        var demon = DemonCatalog.Load(new Log(log)).Blueprint(theme, kind, new Log(log));
        Assert.NotNull(demon);
        var ai = demon.Ai;
        // Collected rather than asserted one by one, so a single run shows everything wrong with
        // this demon.
        var problems = new List<string>();
        // The bounds are exclusive except for DefendChance, where 0 and 60 both pass. A value that
        // is not a number matches no range and so is reported too.
        if (ai.AttackInterval is not (> 0.5f and < 4f) || ai.DefendChance is not (>= 0f and <= 60f) || ai.LookaheadDistance is not (> 0f and < 1f)
            || ai.KnockdownTimeout is not (> 0.3f and < 3f) || ai.WalkSpeed is not (> 0.5f and < 4f))
        {
            problems.Add($"ai out of range: {ai}");
        }

        // Unset bands fall back to 2, 3 and 4.5, so changing one alone can break the order: a
        // close range of 3.2 with mid range unset fails, as 3.2 is not below 3.
        if (!(ai.AttackRangeDistance < (ai.CloseRangeDistance ?? 2f) && (ai.CloseRangeDistance ?? 2f) < (ai.MidRangeDistance ?? 3f)
            && (ai.MidRangeDistance ?? 3f) < (ai.FarRangeDistance ?? 4.5f)))
        {
            problems.Add("the distance bands must widen from attack to close, mid and far");
        }

        // The enemy waits its stand-up time before it is ready again; a shorter wait cuts the getting up short.
        if ((ai.StandUpTime ?? DefaultStandUpTime) < DemonKnockdownClips.StandUpLength)
        {
            problems.Add($"stand-up time {ai.StandUpTime} s is shorter than the stand-up clip ({DemonKnockdownClips.StandUpLength} s)");
        }

        // Written as "not above 0" so that a value that is not a number is caught as well as zero
        // and negatives.
        if (!(demon.Health > 0f) || !(demon.Scale > 0f) || !(demon.Radius > 0f))
        {
            problems.Add($"health {demon.Health}, scale {demon.Scale} and radius {demon.Radius} must be above 0");
        }

        foreach (var attack in demon.Attacks)
        {
            // One name serves as both the state and the trigger parameter that starts it, so both
            // must exist. Without the state there is no clip to measure, hence the skip to the
            // next attack.
            var state = controller.FindState(attack.Trigger);
            if (state is null || !controller.Parameters.Any(p => p.Name == attack.Trigger && p.Type == AnimatorParameterType.Trigger))
            {
                problems.Add($"{attack.Trigger}: no such attack in the demon controller");
                continue;
            }

            // First throws if the clip has no Check4Hit event, so a clip without a hit frame fails
            // the test at once.
            var hit = state.Clip.Events.First(e => e.FunctionName == HeroEvents.Check4Hit).Time;
            // An attack must last past its hit frame and end at least ReadyMargin before its clip.
            // With a hit at 0.3 s and a duration of 0.6 s, a clip of 0.65 s passes and one of 0.63
            // s does not. A missing duration also fails.
            if (attack.Duration is not { } duration || hit >= duration || duration + ReadyMargin > state.Clip.Duration)
            {
                problems.Add($"{attack.Trigger}: duration {attack.Duration} s must fall after the hit frame ({hit} s) and {ReadyMargin} s before the clip ends ({state.Clip.Duration} s)");
            }

            // The hit sound must match a recipe name exactly, including case.
            if (attack.Damage <= 0 || attack.CollSize is not > 0f || attack.CollDistance is not > 0f || attack.CollHeight is not > 0f
                || !SoundRecipes.All.Any(r => r.Name == attack.HitSfx))
            {
                problems.Add($"{attack.Trigger}: {attack.Damage} damage, box {attack.CollSize} at {attack.CollDistance}/{attack.CollHeight}, sound '{attack.HitSfx}'");
            }
        }

        problems.AddRange(demon.Parts.Where(p => !DemonModelBuilder.IsBoneKey(p.Key)).Select(p => $"no bone '{p.Key}'"));
        // Check yields a text for a part with a problem; OfType drops the nulls of the others.
        problems.AddRange(demon.Parts.SelectMany(p => p.Value).Select(p => PartBuilder.Check(p, demon.Colors)).OfType<string>());
        Assert.True(problems.Count == 0, $"{kind} of theme {theme + 1}:{Environment.NewLine}{string.Join(Environment.NewLine, problems)}");
        Assert.Empty(log.Entries);
    }

    [Theory]
    [MemberData(nameof(Demons))]
    public void EveryDemonTemplateBuildsAWholeFighter(int theme, string kind)
    {
        using var stage = new ContentStage();
        var root = stage.World.Instantiate(stage.Demons.Template(theme, kind)!, Vector3.Zero, Quaternion.Identity);
        stage.Host.RunFrames(1);

        Assert.Equal((Tags.Enemy, Layers.Enemy), (root.Tag, root.Layer));
        Assert.NotNull(root.GetComponent<Rigidbody>());
        var capsule = root.GetComponent<CapsuleCollider>()!;
        var health = root.GetComponent<HealthSystem>()!;
        var ai = root.GetComponent<EnemyAI>()!;
        // A capsule's height includes its two round ends, so below twice the radius there would be
        // no room for both.
        Assert.True(capsule.Radius > 0f && capsule.Height >= 2f * capsule.Radius);
        Assert.True(health.MaxHp > 0f && health.CurrentHp == health.MaxHp);
        // Each attack must name this very instance as its inflictor, not the template or another
        // demon.
        Assert.True(ai.enableAI && ai.AttackList.Length > 0 && ai.AttackList.All(a => a.inflictor == root));
        Assert.False(Layers.Contains(ai.CollisionLayer, root.Layer), "a demon must not find its own body as ground");
        Assert.True(Layers.Contains(ai.CollisionLayer, Layers.Environment));
        // Comparing two booleans checks both directions: the boss has the boss type, and no
        // ordinary kind does.
        Assert.Equal(kind == DemonRoster.BossKind, ai.myEnemyType == EnemyActions.EnemyType.BossEnemy);
        Assert.True(kind == DemonRoster.BossKind ? ai.enemyName.Length > 0 : ai.pickARandomName && ai.enemyNamesList is not null, "every demon has a name");

        // The model is taken by position, so it must stay the first child of the root.
        var model = root.Transform.GetChild(0).GameObject;
        Assert.NotNull(model.GetComponent<UnitAnimator>());
        Assert.All(model.GetComponent<Animator>()!.Bones, Assert.NotNull);
        var shapes = new List<ShapeRenderer>();
        root.GetComponentsInChildren(shapes);
        Assert.InRange(shapes.Count, 24, 48);
        Assert.Empty(stage.Problems);
    }

    [Fact]
    public void TheBossOfEveryThemeIsBiggerAndTougherThanTheKindItStandsOn()
    {
        var roster = DemonCatalog.Load(Log.Discard);
        for (var theme = 0; theme < roster.Themes.Count; theme++)
        {
            var boss = roster.Blueprint(theme, DemonRoster.BossKind, Log.Discard)!;
            var kind = roster.Blueprint(theme, roster.Themes[theme]!.Boss.Base, Log.Discard)!;
            Assert.True(boss.Scale > kind.Scale && boss.Radius > kind.Radius, $"theme {theme + 1}: the boss is bigger");
            // Health divided by the table's value gives a number of blows, which makes different
            // enemy types comparable. If the kind falls after 10 blows, the boss must need more
            // than 30.
            Assert.True(boss.Health / EnemyDamageTable.For(theme, boss.Type) > 3f * kind.Health / EnemyDamageTable.For(theme, kind.Type), $"theme {theme + 1}: the boss takes many more blows");
            // Attacks are paired by their position in the two lists, up to the end of the shorter
            // one. Damage may be equal, but the reach must be strictly longer.
            Assert.True(boss.Attacks.Zip(kind.Attacks).All(p => p.First.Damage >= p.Second.Damage && p.First.CollDistance > p.Second.CollDistance), $"theme {theme + 1}: the boss hits harder and further");
        }
    }

    [Fact]
    public void TheControllerIsSoundAndRaisesWhatTheEnemyWaitsFor()
    {
        var controller = DemonAnimatorBuilder.Build();
        controller.Freeze();

        Assert.Empty(controller.Problems);
        Assert.All(controller.States, s => Assert.True(s.Clip.Duration > 0f && s.Clip.Name == s.Name, $"state {s.Name} plays clip {s.Clip.Name}"));
        foreach (var (trigger, _) in DemonMoves.All)
        {
            var clip = controller.FindState(trigger)!.Clip;
            // After other events are filtered out, exactly one hit check followed by one Ready
            // must remain; a second hit or the reverse order fails.
            Assert.Equal([HeroEvents.Check4Hit, HeroEvents.Ready], clip.Events.Select(e => e.FunctionName).Where(n => n is HeroEvents.Check4Hit or HeroEvents.Ready));
            // The last event must sit exactly at the end of the clip.
            Assert.Equal(clip.Duration, clip.Events[^1].Time);
        }

        // Nothing but the block's own end brings a blocking enemy back.
        var defend = controller.FindState(DemonParameters.Defend)!.Clip;
        Assert.Contains(defend.Events, e => e.FunctionName == HeroEvents.Ready && e.Time == defend.Duration);
    }

    /// <summary>The names the enemy code sets; a typo in either would silently do nothing.</summary>
    [Theory]
    [InlineData("Idle", AnimatorParameterType.Trigger)]
    [InlineData("Death", AnimatorParameterType.Trigger)]
    [InlineData("Hit1", AnimatorParameterType.Trigger)]
    [InlineData("Hit2", AnimatorParameterType.Trigger)]
    [InlineData("Defend", AnimatorParameterType.Trigger)]
    [InlineData("KnockDown_Up", AnimatorParameterType.Trigger)]
    [InlineData("KnockDown_Down", AnimatorParameterType.Trigger)]
    [InlineData("KnockDown_End", AnimatorParameterType.Trigger)]
    [InlineData("GroundHit", AnimatorParameterType.Trigger)]
    [InlineData("StandUp", AnimatorParameterType.Trigger)]
    [InlineData("Attack_1", AnimatorParameterType.Trigger)]
    [InlineData("isDead", AnimatorParameterType.Bool)]
    [InlineData("MovementSpeed", AnimatorParameterType.Float)]
    public void TheControllerDeclaresWhatTheEnemyCodeSets(string name, AnimatorParameterType type) =>
        Assert.Contains(DemonAnimatorBuilder.Build().Parameters, p => p.Name == name && p.Type == type);

    [Fact]
    public void TheNamesListHoldsNamesOfOurOwn()
    {
        var lines = ContentData.ReadText(DemonCatalog.NamesFileName).Split('\n');
        var names = lines.Select(l => l.Trim()).Where(l => l.Length > 0).ToList();

        Assert.InRange(names.Count, 30, 500);
        Assert.Equal(names.Count, names.Distinct(StringComparer.OrdinalIgnoreCase).Count());
        // Uses the raw lines, not the trimmed names, so stray spaces or a carriage return left by
        // the split fail here.
        Assert.All(lines, l => Assert.Equal(l.Trim(), l));
        Assert.All(names, n => Assert.InRange(n.Length, 3, 18));
    }
}
