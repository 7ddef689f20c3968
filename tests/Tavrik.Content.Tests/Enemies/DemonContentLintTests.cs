/*
 * Checks the shipped demon data for every pair of theme and kind, the boss counted as a kind. The
 * tuning test looks at the numbers of a blueprint, and the template test builds the demon in a
 * ContentStage and looks at the components it ends up with. The other tests hold the roster
 * against the theme list, bosses against the kinds they are based on, and look at the blocking
 * clip and the list of names. Where a log is kept it must stay empty, so a mere warning fails the
 * test.
 */
using System.Numerics;
using Tavrik.Content.Catalog;
using Tavrik.Content.Enemies;
using Tavrik.Content.Enemies.Animation;
using Tavrik.Content.Scenes.Scenery;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Engine.Platform;
using Tavrik.Game.Contracts;
using Tavrik.Game.Enemies;
using Tavrik.Game.Flow;
using Tavrik.Game.Progress;
using Tavrik.Game.Tests;

namespace Tavrik.Content.Tests.Enemies;

/// <summary>What holds for demons alone; what every unit shares is in the unit lint.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class DemonContentLintTests
{
    /// <summary>
    /// Taken when a demon's data gives no stand-up time, so that the check against the clip covers
    /// those demons too. It has to agree with the time the game then uses.
    /// </summary>
    private const float DefaultStandUpTime = 1.1f;

    public static TheoryData<int, string> Demons
    {
        get
        {
            var data = new TheoryData<int, string>();
            // The boss is not among the roster's kinds and is added by hand: four kinds would give
            // five rows per theme.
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
        // Compares names, order and number at once, so the roster's entry at an index belongs to
        // the theme at that index. An entry that is null yields a null name and fails here.
        Assert.Equal(ContentCatalog.Themes.Select(t => t.Name), roster.Themes.Select(t => t?.Theme));
        // Zipping the list with itself shifted by one compares neighbours, and equal ones pass: 2,
        // 2, 3 is accepted and 3, 2, 4 is not. There must be one number per theme, the first at
        // least 2.
        Assert.All(roster.Kinds, k => Assert.True(k.Hits.Count == ContentCatalog.Themes.Count && k.Hits.Zip(k.Hits.Skip(1)).All(p => p.Second >= p.First) && k.Hits[0] >= 2,
            $"{k.Kind} needs a rising number of hits per theme"));
        // A boss must name an existing kind as its base and be scaled above it.
        Assert.All(roster.Themes, t => Assert.True(roster.FindKind(t!.Boss.Base) is { } baseKind && t.Boss.Scale > baseKind.Scale, $"{t.Boss.Name} stands on a bigger {t.Boss.Base}"));
        Assert.Equal(roster.Themes.Count, roster.Themes.Select(t => t!.Boss.Name).Distinct().Count());
        Assert.Empty(log.Entries);
    }

    [Theory]
    [MemberData(nameof(Demons))]
    public void EveryDemonIsTunedInRange(int theme, string kind)
    {
        var log = new MemoryLogSink();
        var demon = DemonCatalog.Load(new Log(log)).Blueprint(theme, kind, new Log(log));
        Assert.NotNull(demon);
        var ai = demon.Ai;
        // Faults are gathered rather than asserted one by one, so a single run names everything
        // wrong with a demon.
        var problems = new List<string>();
        // Written with "is not" around the allowed range so that NaN, which lies in no range,
        // counts as a problem as well.
        if (ai.AttackInterval is not (> 0.5f and < 4f) || ai.DefendChance is not (>= 0f and <= 60f) || ai.LookaheadDistance is not (> 0f and < 1f)
            || ai.KnockdownTimeout is not (> 0.3f and < 3f) || ai.WalkSpeed is not (> 0.5f and < 4f))
        {
            problems.Add($"ai out of range: {ai}");
        }

        // Distances left out count as 2, 3 and 4.5. An attack range of 1.2 alone passes as 1.2 < 2
        // < 3 < 4.5, while 2.1 alone fails against the close range of 2. The negation around the
        // whole makes NaN fail too.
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

        // Negated comparisons instead of "<= 0", which would let NaN through.
        if (!(demon.Health > 0f) || !(demon.Scale > 0f) || !(demon.Radius > 0f))
        {
            problems.Add($"health {demon.Health}, scale {demon.Scale} and radius {demon.Radius} must be above 0");
        }

        problems.AddRange(demon.Parts.Where(p => !DemonModelBuilder.IsBoneKey(p.Key)).Select(p => $"no bone '{p.Key}'"));
        // OfType drops the nulls that Check returns for parts without a problem, leaving only the
        // messages.
        problems.AddRange(demon.Parts.SelectMany(p => p.Value).Select(p => PartBuilder.Check(p, demon.Colors)).OfType<string>());
        Assert.True(problems.Count == 0, $"{kind} of theme {theme + 1}:{Environment.NewLine}{string.Join(Environment.NewLine, problems)}");
        Assert.Empty(log.Entries);
    }

    [Theory]
    [MemberData(nameof(Demons))]
    public void EveryDemonTemplateFightsOnItsOwnGroundWithAName(int theme, string kind)
    {
        using var stage = new ContentStage();
        var root = stage.World.Instantiate(stage.Demons.Template(theme, kind)!, Vector3.Zero, Quaternion.Identity);
        // One frame is run so that what the components log as they start also reaches Problems,
        // which is checked last.
        stage.Host.RunFrames(1);

        var capsule = root.GetComponent<CapsuleCollider>()!;
        var ai = root.GetComponent<EnemyAI>()!;
        // The two round ends of a capsule take up twice the radius, so a radius of 0.4 needs a
        // height of 0.8 or more.
        Assert.True(capsule.Radius > 0f && capsule.Height >= 2f * capsule.Radius);
        // The inflictor must be this very instance; a reference to another object would credit the
        // blow to the wrong demon.
        Assert.True(ai.enableAI && ai.AttackList.Length > 0 && ai.AttackList.All(a => a.inflictor == root));
        Assert.False(Layers.Contains(ai.CollisionLayer, root.Layer), "a demon must not find its own body as ground");
        Assert.True(Layers.Contains(ai.CollisionLayer, Layers.Environment));
        // Compares two truths, so it fails for a boss without the boss type and equally for an
        // ordinary demon that has it.
        Assert.Equal(kind == DemonRoster.BossKind, ai.myEnemyType == EnemyActions.EnemyType.BossEnemy);
        // A boss carries a fixed name, while the others draw theirs from a list that must be set.
        Assert.True(kind == DemonRoster.BossKind ? ai.enemyName.Length > 0 : ai.pickARandomName && ai.enemyNamesList is not null, "every demon has a name");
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
            // Health divided by the damage for the demon's type gives the number of blows it
            // takes, which is what is compared: if the kind falls after 4, the boss must need more
            // than 12.
            Assert.True(boss.Health / EnemyDamageTable.For(theme, boss.Type) > 3f * kind.Health / EnemyDamageTable.For(theme, kind.Type), $"theme {theme + 1}: the boss takes many more blows");
            // Attacks are paired by their place in the two lists, so both must keep the same
            // order. Equal damage is enough, but the reach must be greater.
            Assert.True(boss.Attacks.Zip(kind.Attacks).All(p => p.First.Damage >= p.Second.Damage && p.First.CollDistance > p.Second.CollDistance), $"theme {theme + 1}: the boss hits harder and further");
        }
    }

    [Fact]
    public void NothingButTheBlocksOwnEndBringsABlockingDemonBack()
    {
        var defend = DemonAnimatorBuilder.Build().FindState(AnimatorParameters.Defend)!.Clip;
        // The time is compared exactly, so a Ready event shortly before the end of the clip does
        // not count.
        Assert.Contains(defend.Events, e => e.FunctionName == ClipEvents.Ready && e.Time == defend.Duration);
    }

    [Fact]
    public void TheNamesListHoldsNamesOfOurOwn()
    {
        var lines = ContentCatalog.ReadText(DemonCatalog.NamesFileName).Split('\n');
        // Empty lines are left out of the names, so a line break at the end of the file does no
        // harm.
        var names = lines.Select(l => l.Trim()).Where(l => l.Length > 0).ToList();

        Assert.InRange(names.Count, 30, 500);
        Assert.Equal(names.Count, names.Distinct(StringComparer.OrdinalIgnoreCase).Count());
        // Tests the raw lines, because the names above are already trimmed. Blanks at either end
        // fail, and so does the carriage return that splitting at '\n' leaves behind with Windows
        // line ends.
        Assert.All(lines, l => Assert.Equal(l.Trim(), l));
        Assert.All(names, n => Assert.InRange(n.Length, 3, 18));
    }
}
