using System.Numerics;
using Tavrik.Content.Effects;
using Tavrik.Content.Heroes.Animation;
using Tavrik.Content.Items;
using Tavrik.Content.Scenes;
using Tavrik.Content.Scenes.Scenery;
using Tavrik.Engine.Animation;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Game.Combat;
using Tavrik.Game.Effects;

namespace Tavrik.Content.Heroes;

/// <summary>
/// What every fighting unit is built from, hero or demon: the root with body, capsule, room-keeping, health and
/// combat cue; the figure on the one skeleton; and the figure mounted as the root's first child with its rim light,
/// animation bridge and shadow.
/// </summary>
public static class UnitRigBuilder
{
    public const string ModelName = "Model";

    /// <param name="maxHp">The unit's health; null keeps the health component's own default.</param>
    public static GameObject Root(World world, string name, string tag, int layer, float height, float radius, float? maxHp)
    {
        var root = world.CreateObject(name);
        root.Tag = tag;
        root.Layer = layer;
        root.AddComponent<Rigidbody>();
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Height = height;
        capsule.Radius = radius;
        capsule.Center = new Vector3(0f, height * 0.5f, 0f);
        root.AddComponent<UnitSpacing>();
        var health = root.AddComponent<HealthSystem>();
        health.MaxHp = maxHp ?? health.MaxHp;
        health.CurrentHp = health.MaxHp;
        root.AddComponent<CombatCue>().cueHeight = height + CombatCue.Clearance;
        return root;
    }

    /// <summary>
    /// The model with its animator and the bare skeleton: the armature turns rig space (+Z forward) by
    /// <paramref name="turn"/> toward the unit's attack side and scales the whole figure.
    /// </summary>
    public static Rig Figure(World world, AnimatorController controller, Quaternion turn, float scale)
    {
        var model = world.CreateObject(ModelName);
        model.AddComponent<Animator>().Controller = controller;
        var armature = RigParts.Bone(model.Transform, HeroBones.Armature, Vector3.Zero);
        armature.LocalRotation = turn;
        armature.LocalScale = new Vector3(scale);
        var rig = new Rig(model, armature);

        var hips = rig.Add(armature, HeroBones.Hips, HeroSkeleton.Hips);
        var spine = rig.Add(hips, HeroBones.Spine, HeroSkeleton.Spine);
        rig.Add(spine, HeroBones.Head, HeroSkeleton.Neck);
        foreach (var right in (ReadOnlySpan<bool>)[false, true])
        {
            var shoulder = right ? HeroSkeleton.ShoulderR : HeroSkeleton.Mirror(HeroSkeleton.ShoulderR);
            var upperArm = rig.Add(spine, right ? HeroBones.UpperArmR : HeroBones.UpperArmL, shoulder);
            var lowerArm = rig.Add(upperArm, right ? HeroBones.LowerArmR : HeroBones.LowerArmL, new Vector3(0f, -HeroSkeleton.UpperArm, 0f));
            rig.Add(lowerArm, right ? HeroBones.HandR : HeroBones.HandL, new Vector3(0f, -HeroSkeleton.LowerArm, 0f));
        }

        foreach (var right in (ReadOnlySpan<bool>)[false, true])
        {
            var hip = right ? HeroSkeleton.HipJointR : HeroSkeleton.Mirror(HeroSkeleton.HipJointR);
            var upperLeg = rig.Add(hips, right ? HeroBones.UpperLegR : HeroBones.UpperLegL, hip);
            var lowerLeg = rig.Add(upperLeg, right ? HeroBones.LowerLegR : HeroBones.LowerLegL, new Vector3(0f, -HeroSkeleton.UpperLeg, 0f));
            rig.Add(lowerLeg, right ? HeroBones.FootR : HeroBones.FootL, new Vector3(0f, -HeroSkeleton.LowerLeg, 0f));
        }

        return rig;
    }

    /// <summary>
    /// Hangs the dressed figure on <paramref name="unit"/> as its first child (the unit code finds its model there),
    /// edged by the unit's rim light, with the bridge the clip events reach and a shadow under the hips.
    /// </summary>
    public static UnitAnimator Mount(GameObject unit, Rig rig, int rimLight, float shadowWidth)
    {
        rig.Model.Transform.SetParent(unit.Transform, worldPositionStays: false);
        UnitRim.Apply(rig.Model, rimLight);
        var bridge = rig.Model.AddComponent<UnitAnimator>();
        bridge.HitEffect = EffectTemplates.Hit;
        bridge.DefendEffect = EffectTemplates.Defend;
        bridge.DustEffectLand = EffectTemplates.DustLand;
        bridge.DustEffectJump = EffectTemplates.DustJump;
        BlobShadowBuilder.Attach(unit, rig[HeroBones.Hips], shadowWidth);

        // Bound while the level is built, so a wave that wakes the unit mid-fight makes no bone tables.
        rig.Model.GetComponent<Animator>()?.Rebind();
        bridge.PrepareFlicker();
        return bridge;
    }

    /// <summary>The power-up slots on a figure: thrown from the right hand, turned with the armature.</summary>
    public static PowerupEffectSlot?[] PowerupSlots(Rig rig) =>
        PowerupEffectTemplates.Slots(rig[HeroBones.HandR], rig.Armature);
}
