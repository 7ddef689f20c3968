/*
 * Checks that the authored heroes, their tunings and their templates agree with each other and
 * with what the game code needs. Most tests take a hero's index, open a HeroStage and look that
 * index up in the stage's library, which is why the first test holds the lists to one order.
 * Templates are instantiated in the stage's world before their components are read, and the
 * stage's log is checked for complaints.
 */
using System.Numerics;
using Tavrik.Content.Catalog;
using Tavrik.Content.Heroes;
using Tavrik.Content.Heroes.Animation;
using Tavrik.Engine.Core;
using Tavrik.Engine.Platform;
using Tavrik.Engine.Rendering;
using Tavrik.Game.Contracts;
using Tavrik.Game.Items;
using Tavrik.Game.Player;
using Tavrik.Game.Tests;
using Tavrik.Game.Tests.Heroes;

namespace Tavrik.Content.Tests.Heroes;

/// <summary>What holds for heroes alone; what every unit shares is in the unit lint.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class HeroContentLintTests
{
    public static TheoryData<int> Heroes => [0, 1, 2, 3, 4];

    [Fact]
    public void HeroesAreAuthoredInThePagesOrder()
    {
        using var stage = new HeroStage();

        // Equal compares the sequences element by element, so a swapped pair fails as surely as a
        // missing hero.
        Assert.Equal(HeroStage.PageOrder, ContentCatalog.Heroes.Select(h => h.Name));
        Assert.Equal(HeroStage.PageOrder, stage.Library.Tunings.Select(t => t.Name));
        Assert.Equal(HeroStage.PageOrder, stage.Library.Templates.Select(t => t.Name));
        Assert.DoesNotContain(stage.LogLines.Entries, e => e.Level != LogLevel.Info);
    }

    [Theory]
    [MemberData(nameof(Heroes))]
    public void BothChainsHaveThreeBlowsAndEndInAKnockdown(int hero)
    {
        using var stage = new HeroStage();
        var attacks = stage.Library.Tunings[hero].Attacks;

        Assert.NotNull(attacks);
        // A missing chain yields null here, which is not 3, so it fails the count instead of
        // throwing.
        Assert.Equal(3, attacks.PunchCombo?.Count);
        Assert.Equal(3, attacks.KickCombo?.Count);
        // Comparing with true makes an empty last slot count as no knockdown.
        Assert.True(attacks.PunchCombo![^1]?.KnockDown == true && attacks.KickCombo![^1]?.KnockDown == true, "chain finishers knock down");
    }

    [Fact]
    public void EveryMoveTheHeroCodeStartsHasItsState()
    {
        var controller = HeroAnimatorBuilder.Build();
        foreach (var trigger in new[] { AnimatorParameters.JumpUp, HeroAttackTriggers.JumpKick, AnimatorParameters.Pickup, AnimatorParameters.Hit1, AnimatorParameters.Hit2 })
        {
            // Fails with no matching transition as well as with two, since each trigger must lead
            // to one state.
            Assert.Single(controller.AnyStateTransitions, t => t.Conditions.Any(c => c.Parameter == trigger));
        }
    }

    [Theory]
    [MemberData(nameof(Heroes))]
    public void EveryHeroTemplateMovesFightsAndHoldsWeaponsInTheRightHand(int hero)
    {
        using var stage = new HeroStage();
        var root = stage.World.Instantiate(stage.Library.Templates[hero], Vector3.Zero, Quaternion.Identity);
        // The frame runs before the checks so that warnings logged during it are among the entries
        // read at the end.
        stage.Host.RunFrames(1);

        Assert.NotNull(root.GetComponent<UnitState>());
        Assert.NotNull(root.GetComponent<PlayerMovement>());
        // Relies on the model being the root's first child; another child placed before it would
        // break the hand lookup.
        var model = root.Transform.GetChild(0).GameObject;
        var combat = root.GetComponent<PlayerCombat>()!;
        // An unset weapon bone makes the condition null, which Assert.True rejects.
        Assert.True(combat.weaponBone?.IsChildOf(model.Transform.FindDeep(HeroBones.HandR)!), "weapons sit in the right hand");
        Assert.DoesNotContain(stage.LogLines.Entries, e => e.Level == LogLevel.Warn);
    }

    [Theory]
    [MemberData(nameof(Heroes))]
    public void TheHeroPageShowsTheFigureTheLevelSpawns(int hero)
    {
        using var stage = new HeroStage();
        var preview = stage.Library.BuildPreview(stage.World, hero);
        var spawned = stage.World.Instantiate(stage.Library.Templates[hero], Vector3.Zero, Quaternion.Identity);

        Assert.Equal(Figure(spawned), Figure(preview));
    }

    /// <summary>
    /// Describes each shape as one line of name, primitive, size and colour. The lines are sorted,
    /// so the order of children does not matter, but duplicates stay, so a missing twin shape still
    /// shows.
    /// </summary>
    private static IEnumerable<string> Figure(GameObject root)
    {
        var shapes = new List<ShapeRenderer>();
        root.GetComponentsInChildren(shapes);
        // The ground shadow belongs to the level, not to the figure on the turntable.
        return shapes.Where(s => s.GetComponent<SimpleBlobShadow>() is null).Select(s => $"{s.GameObject.Name} {s.Primitive} {s.Size} {s.Color}").Order();
    }
}
