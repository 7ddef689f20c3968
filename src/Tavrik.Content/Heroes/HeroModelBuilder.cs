/*
 * Assembles the figure used both by the playable hero and by the hero page. UnitRigBuilder
 * supplies the animated skeleton at the look's scale, and Build then hangs body, head, arm and leg
 * shapes on its bones. It adds the weapon and mace bones next and hands over to HeroGear last,
 * since the gear needs the mace mount and the arms. Bones are fetched by name from the rig's
 * dictionary, so a missing one throws.
 */
using System.Numerics;
using Tavrik.Content.Heroes.Animation;
using Tavrik.Content.Heroes.Tuning;
using Tavrik.Engine.Animation;
using Tavrik.Engine.Core;
using Tavrik.Engine.Rendering;
using static Tavrik.Content.Scenes.Scenery.RigParts;

namespace Tavrik.Content.Heroes;

/// <summary>
/// Builds a hero's figure: the shared skeleton dressed in the hero's shapes, with the weapon grip and the mace mount.
/// The armature is turned so the figure looks along the parent's -X, which is the attack side of a unit facing right.
/// </summary>
public static class HeroModelBuilder
{
    /// <summary>Turns rig space (+Z forward) so the figure looks along the unit's -X.</summary>
    private static readonly Quaternion ArmatureTurn = QuaternionMath.Euler(0f, -90f, 0f);

    public static Rig Build(World world, HeroLook look, HeroPalette colours, AnimatorController controller)
    {
        var rig = UnitRigBuilder.Figure(world, controller, ArmatureTurn, look.Scale);
        // Bulk widens the torso and limbs in X and Z only; lengths along Y stay fixed, so the
        // shapes still meet at the shared skeleton's joints.
        var b = look.Bulk;
        var hips = rig[HeroBones.Hips];
        Shape(hips, Primitive.Capsule, new Vector3(0f, -0.03f, 0f), new Vector3(0.38f * b, 0.26f, 0.25f * b), colours.Body);
        Shape(hips, Primitive.Cylinder, new Vector3(0f, 0.08f, 0f), new Vector3(0.41f * b, 0.08f, 0.28f * b), colours.Trim);

        var spine = rig[HeroBones.Spine];
        var torso = look.BareChest ? colours.Skin : colours.Body;
        Shape(spine, Primitive.Capsule, new Vector3(0f, 0.15f, 0f), new Vector3(0.38f * b, 0.34f, 0.25f * b), torso);
        Shape(spine, Primitive.Capsule, new Vector3(0f, 0.37f, 0.01f), new Vector3(0.58f * b, 0.31f, 0.31f * b), torso);

        var head = rig[HeroBones.Head];
        Shape(head, Primitive.Sphere, new Vector3(0f, 0.16f, 0.01f), new Vector3(0.3f, 0.32f, 0.3f), colours.Skin);
        Shape(head, Primitive.Box, new Vector3(0f, 0.205f, 0.145f), new Vector3(0.17f, 0.025f, 0.04f), colours.Hair);
        Shape(head, Primitive.Box, new Vector3(0f, 0.145f, 0.165f), new Vector3(0.05f, 0.07f, 0.05f), colours.Skin);

        foreach (var right in (ReadOnlySpan<bool>)[false, true])
        {
            DressArm(rig, right, b, colours);
            DressLeg(rig, right, b, colours);
        }

        // RightHandChain adds the same grip offset when it works out where the fist is, so its
        // results match this bone only while both use HeroSkeleton.Grip.
        rig.Add(rig[HeroBones.HandR], HeroBones.WeaponBone, HeroSkeleton.Grip);
        // Added even when the look has no mace, so the bone can be found by name on every hero.
        var mace = rig.Add(spine, HeroBones.Mace, Animation.MaceMount.Position);
        mace.LocalRotation = Animation.MaceMount.Rotation;
        HeroGear.Dress(head, spine, mace, look, colours);
        return rig;
    }

    /// <summary>
    /// The fists grow with the square root of bulk, slower than the arms: at bulk 1.44 the arms are
    /// 1.44 times as thick and the fists 1.2 times as large.
    /// </summary>
    private static void DressArm(Rig rig, bool right, float bulk, HeroPalette colours)
    {
        Shape(rig[right ? HeroBones.UpperArmR : HeroBones.UpperArmL], Primitive.Capsule, new Vector3(0f, -0.13f, 0f),
            new Vector3(0.16f * bulk, 0.34f, 0.16f * bulk), colours.Skin);
        Shape(rig[right ? HeroBones.LowerArmR : HeroBones.LowerArmL], Primitive.Capsule, new Vector3(0f, -0.13f, 0f),
            new Vector3(0.15f * bulk, 0.3f, 0.15f * bulk), colours.Trim);

        // Big fists read from a side camera.
        Shape(rig[right ? HeroBones.HandR : HeroBones.HandL], Primitive.Sphere, new Vector3(0f, -0.07f, 0.01f),
            new Vector3(0.19f, 0.19f, 0.2f) * MathF.Sqrt(bulk), colours.Skin);
    }

    private static void DressLeg(Rig rig, bool right, float bulk, HeroPalette colours)
    {
        Shape(rig[right ? HeroBones.UpperLegR : HeroBones.UpperLegL], Primitive.Capsule, new Vector3(0f, -0.2f, 0f),
            new Vector3(0.19f * bulk, 0.48f, 0.2f * bulk), colours.Body);
        Shape(rig[right ? HeroBones.LowerLegR : HeroBones.LowerLegL], Primitive.Capsule, new Vector3(0f, -0.19f, 0f),
            new Vector3(0.16f * bulk, 0.44f, 0.16f * bulk), colours.Boots);
        // The vectors multiply component by component, so only the width grows: at bulk 1.44 it
        // goes from 0.16 to 0.192 while height and length stay.
        Shape(rig[right ? HeroBones.FootR : HeroBones.FootL], Primitive.Box, new Vector3(0f, -0.035f, 0.07f),
            new Vector3(0.16f, 0.09f, 0.31f) * new Vector3(MathF.Sqrt(bulk), 1f, 1f), colours.Boots);
    }
}
