/*
 * Puts together a complete hero object from its definition and tuning. Build makes the root first,
 * adds and tunes the gameplay components, then builds the model and mounts it, and only then links
 * combat and power-up effects to the rig's bones. The growth aura comes last to keep the model as
 * first child. HeroLibrary wraps Build in one prefab per hero and passes them all the same
 * animator controller.
 */
using System.Numerics;
using Tavrik.Content.Definitions;
using Tavrik.Content.Effects;
using Tavrik.Content.Heroes.Tuning;
using Tavrik.Content.Items;
using Tavrik.Content.Scenes;
using Tavrik.Engine.Animation;
using Tavrik.Engine.Core;
using Tavrik.Engine.Rendering;
using Tavrik.Game.Combat;
using Tavrik.Game.Effects;
using Tavrik.Game.Player;

namespace Tavrik.Content.Heroes;

/// <summary>
/// Builds a playable hero: the root with body, capsule, state, health, movement and combat, and as its first child
/// the model with its animator and animation bridge.
/// </summary>
public static class HeroTemplateBuilder
{
    private const float BodyHeight = 1.85f;
    private const float BodyRadius = 0.3f;
    private const float ShadowWidth = 0.9f;

    public static GameObject Build(World world, HeroDefinition hero, string portrait, HeroTuning tuning, AnimatorController controller)
    {
        var look = tuning.Look ?? new HeroLook();
        // Height follows scale alone, while the radius also grows with the square root of bulk:
        // scale 1.1 and bulk 1.44 give 2.035 high and 0.396 wide in radius.
        var root = UnitRigBuilder.Root(world, hero.Name, Tags.Player, Layers.Player, BodyHeight * look.Scale,
            BodyRadius * look.Scale * MathF.Sqrt(look.Bulk), tuning.MaxHp);
        root.AddComponent<UnitState>();
        // Relies on UnitRigBuilder.Root having added the health component; without it the next
        // line would throw.
        var health = root.GetComponent<HealthSystem>()!;
        health.PlayerName = hero.Name;
        health.HUDPortrait = portrait;
        tuning.Movement?.ApplyTo(root.AddComponent<PlayerMovement>());
        var combat = root.AddComponent<PlayerCombat>();
        tuning.Combat?.ApplyTo(combat);
        Arm(combat, tuning.Attacks, root);

        var rig = HeroModelBuilder.Build(world, look, HeroPalette.Of(hero, look), controller);
        // The shadow widens by the same factor as the capsule radius, so the two stay in
        // proportion.
        UnitRigBuilder.Mount(root, rig, UnitRim.Hero, ShadowWidth * look.Scale * MathF.Sqrt(look.Bulk));
        combat.weaponBone = rig[HeroBones.WeaponBone];
        rig.Model.AddComponent<PowerupEffectController>().slots = UnitRigBuilder.PowerupSlots(rig);
        var growth = root.AddComponent<ScalePlayer>();
        tuning.Growth?.ApplyTo(growth);

        // After the model, which must stay the hero's first child.
        growth.aura = world.CreateObject("GrowthAura", root.Transform).AddComponent<ParticleBurst>();
        GrowthAura.ApplyTo(growth.aura);
        growth.aura.Seed = 59;
        return root;
    }

    /// <summary>Golden sparks drifting up off the grown hero.</summary>
    private static readonly BurstStyle GrowthAura = new(90, new Rgba(255, 240, 150, 240), new Rgba(255, 170, 40, 0), 0.3f, 0.08f,
        0.6f, 1.6f, 0.5f, 0.9f, 180f, new Vector3(0f, 2.2f, 0f), 1.5f);

    /// <summary>
    /// With no attack tuning, combat keeps the values it was created with. Otherwise every slot
    /// below is assigned, and an attack missing from the tuning becomes null.
    /// </summary>
    private static void Arm(PlayerCombat combat, HeroAttacks? attacks, GameObject hero)
    {
        if (attacks is null)
        {
            return;
        }

        combat.PunchCombo = Chain(attacks.PunchCombo, hero);
        combat.KickCombo = Chain(attacks.KickCombo, hero);
        combat.RunningPunch = attacks.RunningPunch?.ToDamageObject(hero);
        combat.RunningKick = attacks.RunningKick?.ToDamageObject(hero);
        combat.JumpKickData = attacks.JumpKick?.ToDamageObject(hero);
        combat.GroundPunchData = attacks.GroundPunch?.ToDamageObject(hero);
        combat.GroundKickData = attacks.GroundKick?.ToDamageObject(hero);
        combat.gadhaAttack = attacks.GadhaAttack?.ToDamageObject(hero);
        combat.powerupAttack = attacks.PowerupAttack?.ToDamageObject(hero);
    }

    /// <summary>
    /// Missing entries stay in the array as null so later attacks keep their place in the combo:
    /// three entries with the second missing still give three. A missing list gives an empty array.
    /// </summary>
    private static DamageObject?[] Chain(IReadOnlyList<AttackTuning?>? chain, GameObject hero) =>
        chain is null ? [] : [.. chain.Select(a => a?.ToDamageObject(hero))];
}
