/*
 * Checks the bridge between a unit's animated model and its root object: pushes, the flicker
 * before removal, effects, clip events and projectiles. Unit builds a root with a body and a model
 * child that carries the bridge, and tests reach the root through bridge.Unit. Messages are sent
 * to the bridge as an animation clip would send them, and the result is read from the root, the
 * log or the world. Only the projectile test uses HeroFixture, which has a world of its own,
 * because it needs a weapon bone and a combat component.
 */
using System.Numerics;
using Tavrik.Engine.Animation;
using Tavrik.Engine.Core;
using Tavrik.Engine.Hosting;
using Tavrik.Engine.Physics;
using Tavrik.Engine.Platform;
using Tavrik.Engine.Rendering;
using Tavrik.Game.Combat;
using Tavrik.Game.Contracts;
using Tavrik.Game.Items;
using Tavrik.Game.Tests.Enemies;
using Tavrik.Game.Tests.Player;

namespace Tavrik.Game.Tests.Combat;

[Collection(StaticStateCollection.Name)]
public sealed class UnitAnimatorTests
{
    private readonly MemoryLogSink _log = new();
    private readonly World _world;
    private readonly HeadlessHost _host;

    public UnitAnimatorTests()
    {
        _world = new World(new WorldOptions { RethrowComponentErrors = true, Log = new Log(_log) });
        _host = new HeadlessHost(_world);
        var ground = _world.CreateObject("Ground").AddComponent<BoxCollider>();
        ground.GameObject.Layer = Layers.Environment;
        ground.Size = new Vector3(40f, 1f, 10f);
        // The box is 1 high and centred at -0.5, so its top lies at height 0.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
    }

    /// <summary>
    /// Facing Right, a positive force moves the unit toward -X and a negative one toward +X; facing
    /// Left mirrors this.
    /// </summary>
    [Theory]
    [InlineData(DIRECTION.Right, 1.5f, -1f)]
    [InlineData(DIRECTION.Left, 1.5f, 1f)]
    [InlineData(DIRECTION.Right, -1.5f, 1f)]
    public void A_push_slides_along_x_for_an_eighth_of_a_second_easing_out_in_the_direction_it_started_with(
        DIRECTION facing, float force, float sign)
    {
        var bridge = Unit(Tags.Enemy);
        var body = bridge.Unit.GetComponent<Rigidbody>()!;
        _host.RunFrames(5, HeroFixture.Frame);
        bridge.currentDirection = facing;
        // The facing is set before the routine starts, because the push keeps the direction it
        // finds at its start.
        var routine = bridge.StartCoroutine(bridge.AddForceRoutine(force));
        var speeds = new List<float>();
        _host.StepUntil(
            () =>
            {
                // A turn during the push does not change its direction.
                bridge.currentDirection = (DIRECTION)(-(int)facing);
                // Zero speeds before and after the push are left out. The cap of 10 is above the 7
                // expected, so a push that lasts too long shows up as a wrong count.
                if (speeds.Count < 10 && body.Velocity.X != 0f)
                {
                    speeds.Add(body.Velocity.X);
                }

                return routine.IsFinished;
            },
            8,
            "end of the push",
            HeroFixture.Frame);

        Assert.Equal(7, speeds.Count);
        // The first speed is the full force, so the push starts at its peak and has no build-up.
        Assert.Equal(sign * MathF.Abs(force), speeds[0], 3);
        Assert.All(speeds, s => Assert.Equal(sign, MathF.Sign(s)));
        // Sorting by size must leave the list unchanged, which means the speed does not rise from
        // one step to the next; equal neighbours are allowed.
        Assert.Equal(speeds.OrderByDescending(MathF.Abs), speeds);
    }

    /// <summary>
    /// With a renderer the unit goes after 0.5 s of delay and 2 s of blinking, about 2.5 s. Without
    /// one there is nothing to blink, so it goes soon after the delay.
    /// </summary>
    [Theory]
    [InlineData(true, 2.4f, 2.6f)]
    [InlineData(false, 0.45f, 0.6f)]
    public void A_flicker_blinks_the_model_for_two_seconds_after_its_delay_and_then_removes_the_unit(
        bool withRenderers, float goneAfterAtLeast, float goneAfterAtMost)
    {
        var bridge = Unit(Tags.Enemy);
        ShapeRenderer? renderer = null;
        if (withRenderers)
        {
            // The renderer sits on a child of the model, so the flicker has to search below its
            // own object.
            renderer = _world.CreateObject("Torso", bridge.Transform).AddComponent<ShapeRenderer>();
        }

        var start = _world.Time.Time;
        bridge.StartCoroutine(bridge.FlickerRoutine(0.5f));
        var seenHidden = false;
        _host.StepUntil(
            () =>
            {
                // A hidden model counts only while the unit still exists, so the removal itself
                // cannot pass for a blink.
                seenHidden |= renderer is { Visible: false } && !bridge.Unit.IsDestroyed;
                return bridge.Unit.IsDestroyed;
            },
            400,
            "the unit's removal");
        Assert.InRange(_world.Time.Time - start, goneAfterAtLeast, goneAfterAtMost);
        Assert.Equal(withRenderers, seenHidden);
    }

    [Theory]
    [InlineData(nameof(UnitAnimator.ShowHitEffect), 1.6f)]
    [InlineData(nameof(UnitAnimator.ShowDefendEffect), 1.3f)]
    [InlineData(nameof(UnitAnimator.ShowDustEffectLand), 0.13f)]
    [InlineData(nameof(UnitAnimator.ShowDustEffectJump), 0.13f)]
    public void Effects_appear_at_their_height_above_the_unit(string effect, float height)
    {
        var bridge = Unit(Tags.Player);
        bridge.Unit.Transform.Position = new Vector3(2f, 0f, 1f);
        var template = new Prefab("Puff", w => w.CreateObject("Puff"));
        // The same template fills all four slots, so whichever effect the message starts can be
        // found under one name. The height alone tells the cases apart.
        bridge.HitEffect = bridge.DefendEffect = bridge.DustEffectLand = bridge.DustEffectJump = template;
        bridge.SendMessage(effect);
        Assert.Equal(new Vector3(2f, height, 1f), _world.Find("Puff")!.Transform.Position);
    }

    /// <summary>
    /// Cases with either tag expect the same relay, so it rests on finding a body and not on the
    /// tag. Without a body, nothing is relayed and an error is logged.
    /// </summary>
    [Theory]
    [InlineData(Tags.Enemy, true, 1, "")]
    [InlineData(Tags.Enemy, false, 0, "Check4Hit: no unit body on Unit")]
    [InlineData(Tags.Player, true, 1, "")]
    [InlineData(Tags.Player, false, 0, "Check4Hit: no unit body on Unit")]
    public void Clip_events_reach_the_body_on_the_models_parent(string tag, bool withEnemyBody, int relayed, string error)
    {
        var bridge = Unit(tag, withEnemyBody);
        bridge.SendMessage(ClipEvents.Check4Hit);
        bridge.SendMessage(ClipEvents.Ready);
        var body = bridge.Unit.GetComponent<EnemyDummy>();
        // A unit without a body yields null here, which counts as 0 calls.
        Assert.Equal((relayed, relayed), (body?.HitChecks ?? 0, body?.Readies ?? 0));
        Assert.Equal(error != "", _log.Entries.Any(e => e.Level == LogLevel.Error && e.Message == error));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Leaving_a_state_that_notifies_on_finish_reports_ready(bool notify, int readies)
    {
        var bridge = Unit(Tags.Enemy);
        var controller = new AnimatorController("attack");
        controller.AddTrigger("Go");
        var attack = controller.AddState("Attack", new AnimationClip("Attack", 1f));
        attack.AddBehaviour(new StateMachineFunctions { NotifyAnimatorOnFinish = notify });
        // A fade of 0 leaves no blend between the states, so the change is complete within the two
        // frames that follow the trigger.
        attack.AddTransition(controller.AddState("Idle", new AnimationClip("Idle", 1f)), fade: 0f).When("Go");
        var animator = bridge.GameObject.AddComponent<Animator>();
        animator.Controller = controller;
        // These frames bring the animator into Attack, the first state added, before the trigger
        // asks it to leave.
        _host.RunFrames(2);
        animator.SetTrigger("Go");
        _host.RunFrames(2);
        Assert.Equal(readies, bridge.Unit.GetComponent<EnemyDummy>()!.Readies);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_projectile_starts_at_the_hand_marker_and_flies_the_way_the_hero_faces(bool carryingWeapon)
    {
        using var h = new HeroFixture();
        var marker = h.World.CreateObject("Muzzle", h.WeaponBone);
        // The offset moves the marker away from the bone, so a projectile that started at the bone
        // would fail the position check.
        marker.Transform.LocalPosition = new Vector3(0f, 0f, 0.3f);
        marker.AddComponent<ProjectileSpawnPos>();
        // The clip event names its projectile by text, so the prefab is registered under the same
        // name the message carries. The object it creates has that name too, which lets the test
        // find it.
        h.World.Resources.Register(new Prefab("Fireball", w =>
        {
            var ball = w.CreateObject("Fireball");
            ball.AddComponent<ProjectileProbe>();
            return ball;
        }));
        var weapon = new Weapon { damageObject = HeroFixture.Attack("Swing") };
        if (carryingWeapon)
        {
            h.Combat.equipWeapon(weapon);
        }

        // The hero must turn before the message, since the projectile is given its direction when
        // it is spawned.
        h.Face(DIRECTION.Left);
        h.Model.SendMessage(ClipEvents.SpawnProjectile, "Fireball");
        var ball = h.World.Find("Fireball")!;
        var probe = ball.GetComponent<ProjectileProbe>()!;
        Assert.Equal(marker.Transform.Position, ball.Transform.Position);
        Assert.Equal(DIRECTION.Left, probe.Direction);
        // Same compares references: an armed hero passes on the weapon's own damage object, and an
        // unarmed one leaves the projectile's damage null.
        Assert.Same(carryingWeapon ? weapon.damageObject : null, probe.Damage);
    }

    /// <summary>A unit root on the ground with a body, and its model child with the bridge.</summary>
    private UnitAnimator Unit(string tag, bool withEnemyBody = true)
    {
        // The unit is put together inside a build scope, so its components do not start until the
        // body, the collider and the model child are all in place.
        using (_world.BeginBuild())
        {
            var root = _world.CreateObject("Unit");
            root.Tag = tag;
            // The layer follows the tag, so a unit tagged as player also collides as one.
            root.Layer = tag == Tags.Player ? Layers.Player : Layers.Enemy;
            root.AddComponent<Rigidbody>();
            root.AddComponent<CapsuleCollider>().Center = new Vector3(0f, 1f, 0f);
            if (withEnemyBody)
            {
                root.AddComponent<EnemyDummy>();
            }

            return _world.CreateObject("Model", root.Transform).AddComponent<UnitAnimator>();
        }
    }
}
