/*
 * Checks the authored hero data for mistakes that would otherwise show only in play. Each test
 * opens its own HeroStage and reads the library it holds, or builds the animator controller
 * directly, then compares two sources that must agree: attack records with clip events, sound
 * names with the sound table, the preview with the spawned template. StateOf links them by finding
 * the state an animation trigger leads to. A hero index selects the same hero in the tunings, the
 * templates and the preview.
 */
using System.Numerics;
using Tavrik.Content.Audio;
using Tavrik.Content.Catalog;
using Tavrik.Content.Heroes;
using Tavrik.Content.Heroes.Animation;
using Tavrik.Engine.Animation;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Engine.Platform;
using Tavrik.Engine.Rendering;
using Tavrik.Game.Combat;
using Tavrik.Game.Contracts;
using Tavrik.Game.Items;
using Tavrik.Game.Player;

namespace Tavrik.Game.Tests.Heroes;

/// <summary>
/// HeroStage resets static class values on entry and exit. Sharing one xUnit collection keeps these
/// tests from running in parallel with others in it, which would see those values change under
/// them.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class HeroContentLintTests
{
    /// <summary>The scheduled end of an attack must come first; the clip's own "Ready" is only a fallback.</summary>
    private const float ReadyMargin = 0.04f;

    /// <summary>
    /// Indices into HeroStage.PageOrder, which has five names. A sixth hero needs an entry here
    /// too, or the theories would pass without looking at it.
    /// </summary>
    public static TheoryData<int> Heroes => [0, 1, 2, 3, 4];

    [Fact]
    public void HeroesAreAuthoredInThePagesOrder()
    {
        using var stage = new HeroStage();

        // Sequence equality compares order as well as content, so two swapped heroes fail. The
        // order matters because heroes are picked by index, not by name.
        Assert.Equal(HeroStage.PageOrder, ContentData.Heroes.Select(h => h.Name));
        Assert.Equal(HeroStage.PageOrder, stage.Library.Tunings.Select(t => t.Name));
        Assert.Equal(HeroStage.PageOrder, stage.Library.Templates.Select(t => t.Name));
        // The stage's sink also receives what the library logs while it is being built, so a
        // warning or error from that step fails here.
        Assert.DoesNotContain(stage.LogLines.Entries, e => e.Level != LogLevel.Info);
    }

    [Theory]
    [MemberData(nameof(Heroes))]
    public void EveryAttackRecordIsSaneAndFitsItsClip(int hero)
    {
        using var stage = new HeroStage();
        var controller = stage.Library.Controller;
        controller.Freeze();
        var attacks = stage.Library.Tunings[hero].Attacks;
        Assert.NotNull(attacks);
        // A null combo gives a null count, which is not 3 and fails. The later lookups of the last
        // combo entry rely on this.
        Assert.Equal(3, attacks.PunchCombo?.Count);
        Assert.Equal(3, attacks.KickCombo?.Count);

        // Problems are collected instead of asserted one at a time, so a single run names every
        // bad slot of the hero.
        var problems = new List<string>();
        foreach (var (slot, attack) in attacks.All())
        {
            if (attack is null)
            {
                problems.Add($"{slot}: missing");
                continue;
            }

            var record = attack.ToDamageObject(new GameObject(stage.World, "inflictor"));
            // An unknown trigger ends the work on this slot, because StateOf below would throw for
            // it and hide the problems of the remaining slots.
            if (!controller.Parameters.Any(p => p.Name == record.animTrigger && p.Type == AnimatorParameterType.Trigger))
            {
                problems.Add($"{slot}: trigger '{record.animTrigger}' is not a trigger of the controller");
                continue;
            }

            // Damage, duration and box size must be above zero. Distance, height, combo reset time
            // and forward force may be exactly zero.
            if (record.damage <= 0f || record.duration <= 0f || record.CollSize <= 0f || record.collDistance < 0f || record.collHeight < 0f
                || record.comboResetTime < 0f || record.forwardForce < 0f)
            {
                problems.Add($"{slot}: out of range ({record.damage} dmg, {record.duration} s, box {record.CollSize} at {record.collDistance}/{record.collHeight})");
            }

            // The jump kick strikes every frame until landing; it has no hit frame and no scheduled end.
            if (record.animTrigger != HeroAttackTriggers.JumpKick)
            {
                // First and Last throw when the clip has no such event, so a clip without a hit
                // frame or a Ready stops the test instead of joining the list.
                var clip = StateOf(controller, record.animTrigger).Clip;
                var hit = clip.Events.First(e => e.FunctionName == ClipEvents.Check4Hit).Time;
                var ready = clip.Events.Last(e => e.FunctionName == ClipEvents.Ready).Time;
                // With a hit at 0.2 s and Ready at 0.54 s, a duration of 0.45 s passes. A duration
                // of 0.2 s fails because it does not fall after the hit, and 0.52 s fails because
                // 0.52 + 0.04 is past Ready.
                if (hit >= record.duration || record.duration + ReadyMargin > ready)
                {
                    problems.Add($"{slot}: duration {record.duration} s must fall after the hit frame ({hit} s) and {ReadyMargin} s before the clip ends ({ready} s)");
                }
            }
        }

        Assert.True(attacks.PunchCombo![^1]!.KnockDown == true && attacks.KickCombo![^1]!.KnockDown == true, "chain finishers knock down");
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    [Fact]
    public void TheControllerIsSoundAndEveryAttackClipHitsBeforeItEnds()
    {
        var controller = HeroAnimatorBuilder.Build();
        controller.Freeze();

        Assert.Empty(controller.Problems);
        // Each state must carry the name of the clip it plays, so looking up either name leads to
        // the same animation.
        Assert.All(controller.States, s => Assert.True(s.Clip.Duration > 0f && s.Clip.Name == s.Name, $"state {s.Name} plays clip {s.Clip.Name}"));
        foreach (var (trigger, _) in HeroAnimatorBuilder.Attacks)
        {
            // A throw lets its projectile do the hitting.
            var events = StateOf(controller, trigger).Clip.Events.Select(e => e.FunctionName)
                .Where(n => n is ClipEvents.Check4Hit or ClipEvents.SpawnProjectile or ClipEvents.Ready);
            // The filter keeps the clip's own order, so this demands exactly one hit or projectile
            // followed by exactly one Ready. A doubled hit event or a Ready placed first fails.
            Assert.Equal([trigger == HeroAttackTriggers.WeaponThrow ? ClipEvents.SpawnProjectile : ClipEvents.Check4Hit, ClipEvents.Ready], events);
            // The last event of the clip, whatever its name, must lie exactly on the clip's end.
            Assert.Equal(StateOf(controller, trigger).Clip.Duration, StateOf(controller, trigger).Clip.Events[^1].Time);
        }

        // These states are only looked up: StateOf throws if no transition, or more than one,
        // answers to the trigger.
        foreach (var trigger in new[] { AnimatorParameters.JumpUp, HeroAttackTriggers.JumpKick, AnimatorParameters.Pickup, AnimatorParameters.Hit1, AnimatorParameters.Hit2 })
        {
            StateOf(controller, trigger);
        }
    }

    [Theory]
    [MemberData(nameof(Heroes))]
    public void EveryHeroTemplateBuildsAWholeRig(int hero)
    {
        using var stage = new HeroStage();
        var root = stage.World.Instantiate(stage.Library.Templates[hero], Vector3.Zero, Quaternion.Identity);
        // One frame runs before the checks, so warnings logged during it are caught by the last
        // assertion as well.
        stage.Host.RunFrames(1);

        Assert.Equal((Tags.Player, Layers.Player), (root.Tag, root.Layer));
        Assert.NotNull(root.GetComponent<Rigidbody>());
        Assert.NotNull(root.GetComponent<CapsuleCollider>());
        Assert.NotNull(root.GetComponent<UnitState>());
        Assert.NotNull(root.GetComponent<PlayerMovement>());
        var health = root.GetComponent<HealthSystem>()!;
        Assert.True(health.MaxHp > 0f && health.CurrentHp == health.MaxHp);

        // The model is taken as the root's first child, so a template that puts another child
        // before it breaks this test.
        var model = root.Transform.GetChild(0).GameObject;
        Assert.NotNull(model.GetComponent<UnitAnimator>());
        var animator = model.GetComponent<Animator>()!;
        Assert.All(animator.Bones, Assert.NotNull);
        var combat = root.GetComponent<PlayerCombat>()!;
        // A missing weapon bone makes the expression null, which Assert.True rejects just like a
        // bone under the wrong hand.
        Assert.True(combat.weaponBone?.IsChildOf(model.Transform.FindDeep(HeroBones.HandR)!), "weapons sit in the right hand");

        var shapes = new List<ShapeRenderer>();
        root.GetComponentsInChildren(shapes);
        Assert.InRange(shapes.Count, 18, 32);
        Assert.DoesNotContain(stage.LogLines.Entries, e => e.Level == LogLevel.Warn);
    }

    [Theory]
    [MemberData(nameof(Heroes))]
    public void EverySoundAHeroMakesIsInTheSoundTable(int hero)
    {
        using var stage = new HeroStage();
        var tuning = stage.Library.Tunings[hero];
        // Gathers names from the attacks, movement voices, combat sounds and PlaySfx clip events.
        // Unset names stay in as null and are looked up as "(none)", so a forgotten sound is
        // reported as well as a misspelt one.
        var named = tuning.Attacks!.All().Select(a => a.Attack?.HitSfx)
            .Concat([tuning.Movement?.JumpUpVoice, tuning.Movement?.JumpLandVoice])
            .Concat([tuning.Combat?.HitVoiceSfx, tuning.Combat?.DeathVoiceSfx, tuning.Combat?.DefenceHitSfx])
            .Concat(stage.Library.Controller.States.SelectMany(s => s.Clip.Events).Where(e => e.FunctionName == ClipEvents.PlaySfx).Select(e => e.StringParameter));
        var table = SoundRecipes.All.Select(r => r.Name).ToHashSet();

        Assert.All(named, name => Assert.Contains(name ?? "(none)", table));
    }

    [Theory]
    [MemberData(nameof(Heroes))]
    public void TheHeroPageShowsTheFigureTheLevelSpawns(int hero)
    {
        using var stage = new HeroStage();
        var preview = stage.Library.BuildPreview(stage.World, hero);
        var spawned = stage.World.Instantiate(stage.Library.Templates[hero], Vector3.Zero, Quaternion.Identity);

        // Both figures are reduced to sorted text lines, so the order of children is ignored, but
        // a missing, extra, resized or recoloured shape shows up. Positions are not part of the
        // comparison.
        Assert.Equal(Figure(spawned), Figure(preview));
    }

    private static IEnumerable<string> Figure(GameObject root)
    {
        var shapes = new List<ShapeRenderer>();
        root.GetComponentsInChildren(shapes);
        // The ground shadow belongs to the level, not to the figure on the turntable.
        return shapes.Where(s => s.GetComponent<SimpleBlobShadow>() is null).Select(s => $"{s.GameObject.Name} {s.Primitive} {s.Size} {s.Color}").Order();
    }

    /// <summary>
    /// Single makes this a check too: it throws unless exactly one any-state transition has a
    /// condition on the trigger.
    /// </summary>
    private static AnimatorState StateOf(AnimatorController controller, string trigger) =>
        controller.AnyStateTransitions.Single(t => t.Conditions.Any(c => c.Parameter == trigger)).Destination;
}
