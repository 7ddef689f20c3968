/*
 * Holds heroes and demons to the same rules for animation, attacks, rigs and sounds. The first
 * theory runs once per side, because it examines the controller that the side's builder produces.
 * The others run once per unit: they take a row from LintedUnit.All, open a fresh ContentStage and
 * turn the row into a LintedUnit with LintedUnit.Of. Attack timing is checked across two sources,
 * the tuning's duration and the clip's events, which must agree for an attack to hit and then end.
 */
using System.Numerics;
using Tavrik.Content.Audio;
using Tavrik.Content.Enemies.Animation;
using Tavrik.Content.Heroes.Animation;
using Tavrik.Engine.Animation;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Engine.Rendering;
using Tavrik.Game.Combat;
using Tavrik.Game.Contracts;
using Tavrik.Game.Tests;

namespace Tavrik.Content.Tests;

/// <summary>What holds for every fighter the content authors, heroes and demons alike.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class UnitContentLintTests
{
    /// <summary>The scheduled end of an attack must come first; the clip's own "Ready" is only a fallback.</summary>
    private const float ReadyMargin = 0.04f;

    /// <summary>
    /// The index means a hero for the hero side and a theme for the demon side. For a hero the
    /// string is only the name shown with the test, as the lookup goes by index.
    /// </summary>
    public static TheoryData<UnitSide, int, string> Units => LintedUnit.All;

    public static TheoryData<UnitSide> Sides => [UnitSide.Hero, UnitSide.Demon];

    [Theory]
    [MemberData(nameof(Sides))]
    public void TheControllerIsSoundAndEveryAttackClipHitsThenEndsOnReady(UnitSide side)
    {
        var (controller, attacks) = side == UnitSide.Hero
            ? (HeroAnimatorBuilder.Build(), HeroAnimatorBuilder.Attacks)
            : (DemonAnimatorBuilder.Build(), DemonMoves.All);
        // Freezing comes before the problems are read and the states are searched.
        controller.Freeze();

        Assert.Empty(controller.Problems);
        Assert.All(controller.States, s => Assert.True(s.Clip.Duration > 0f && s.Clip.Name == s.Name, $"state {s.Name} plays clip {s.Clip.Name}"));
        foreach (var (trigger, _) in attacks)
        {
            // A throw lets its projectile do the hitting.
            var clip = controller.FindState(trigger)!.Clip;
            // Other events, such as sounds, are filtered out, but repeats are kept, so a second
            // hit in one clip fails the comparison below.
            var events = clip.Events.Select(e => e.FunctionName).Where(n => n is ClipEvents.Check4Hit or ClipEvents.SpawnProjectile or ClipEvents.Ready);
            Assert.Equal([trigger == HeroAttackTriggers.WeaponThrow ? ClipEvents.SpawnProjectile : ClipEvents.Check4Hit, ClipEvents.Ready], events);
            // Ready must be the very last event and sit exactly on the clip's end, not merely near
            // it.
            Assert.Equal(clip.Duration, clip.Events[^1].Time);
        }
    }

    [Theory]
    [MemberData(nameof(Units))]
    public void EveryAttackRecordIsInRangeAndFitsItsClip(UnitSide side, int index, string kind)
    {
        using var stage = new ContentStage();
        var unit = LintedUnit.Of(stage, side, index, kind);
        unit.Controller.Freeze();
        var problems = new List<string>();
        foreach (var (slot, attack) in unit.Attacks)
        {
            // An empty hero slot arrives as null and counts as a problem; the loop goes on so that
            // the remaining slots are still reported.
            if (attack is null)
            {
                problems.Add($"{slot}: missing");
                continue;
            }

            // The checks read the damage object made from the tuning, so any conversion done on
            // the way is covered too. The game object only serves as its inflictor.
            var record = attack.ToDamageObject(new GameObject(stage.World, "inflictor"));
            var state = unit.Controller.FindState(record.animTrigger);
            // The trigger name must match both a state and a parameter of trigger type. Without a
            // state there is no clip to time, so the slot's other checks are skipped.
            if (state is null || !unit.Controller.Parameters.Any(p => p.Name == record.animTrigger && p.Type == AnimatorParameterType.Trigger))
            {
                problems.Add($"{slot}: trigger '{record.animTrigger}' is not an attack of the controller");
                continue;
            }

            if (record.damage <= 0f || record.duration <= 0f || record.CollSize <= 0f || record.collDistance <= 0f || record.collHeight <= 0f
                || record.comboResetTime < 0f || record.forwardForce < 0f)
            {
                problems.Add($"{slot}: out of range ({record.damage} dmg, {record.duration} s, box {record.CollSize} at {record.collDistance}/{record.collHeight})");
            }

            // The jump kick strikes every frame until landing; it has no hit frame and no scheduled end.
            if (record.animTrigger != HeroAttackTriggers.JumpKick)
            {
                var hit = state.Clip.Events.First(e => e.FunctionName is ClipEvents.Check4Hit or ClipEvents.SpawnProjectile).Time;
                // The order must be hit, scheduled end, then clip end with the margin to spare.
                // With a hit at 0.2 s and a duration of 0.5 s, a clip of 0.6 s passes, while one
                // of 0.52 s fails because 0.54 is past its end.
                if (hit >= record.duration || record.duration + ReadyMargin > state.Clip.Duration)
                {
                    problems.Add($"{slot}: duration {record.duration} s must fall after the hit frame ({hit} s) and {ReadyMargin} s before the clip ends ({state.Clip.Duration} s)");
                }
            }
        }

        // Without this, a unit with no attacks would pass, as the loop would find nothing to
        // complain about.
        Assert.True(unit.Attacks.Count > 0, $"{unit.Name} has no attacks");
        Assert.True(problems.Count == 0, $"{unit.Name}:{Environment.NewLine}{string.Join(Environment.NewLine, problems)}");
        Assert.Empty(stage.Problems);
    }

    [Theory]
    [MemberData(nameof(Units))]
    public void EveryTemplateBuildsAWholeRig(UnitSide side, int index, string kind)
    {
        using var stage = new ContentStage();
        var unit = LintedUnit.Of(stage, side, index, kind);
        var root = stage.World.Instantiate(unit.Template, Vector3.Zero, Quaternion.Identity);
        // One frame runs before anything is inspected, so the checks see the unit as it is after a
        // step in the world.
        stage.Host.RunFrames(1);

        Assert.Equal((unit.Tag, unit.Layer), (root.Tag, root.Layer));
        Assert.NotNull(root.GetComponent<Rigidbody>());
        Assert.NotNull(root.GetComponent<CapsuleCollider>());
        var health = root.GetComponent<HealthSystem>()!;
        Assert.True(health.MaxHp > 0f && health.CurrentHp == health.MaxHp);

        // The model has to be the root's first child; the animator and its bones are looked up
        // there, not on the root.
        var model = root.Transform.GetChild(0).GameObject;
        Assert.NotNull(model.GetComponent<UnitAnimator>());
        Assert.All(model.GetComponent<Animator>()!.Bones, Assert.NotNull);
        var shapes = new List<ShapeRenderer>();
        root.GetComponentsInChildren(shapes);
        // The range comes from the unit's side: 18 to 32 shapes for a hero, 24 to 48 for a demon.
        Assert.InRange(shapes.Count, unit.Shapes.Fewest, unit.Shapes.Most);
        Assert.Empty(stage.Problems);
    }

    [Theory]
    [MemberData(nameof(Units))]
    public void EverySoundAUnitMakesIsInTheSoundTable(UnitSide side, int index, string kind)
    {
        using var stage = new ContentStage();
        var unit = LintedUnit.Of(stage, side, index, kind);
        var table = SoundRecipes.All.Select(r => r.Name).ToHashSet();

        // A sound left null, for instance by an empty attack slot, is looked up as "(none)" so
        // that it fails with a readable name.
        Assert.All(unit.Sounds, name => Assert.Contains(name ?? "(none)", table));
    }
}
