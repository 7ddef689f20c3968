using System.Numerics;
using Tavrik.Content.Heroes.Animation;
using Tavrik.Content.Heroes.Tuning;
using Tavrik.Engine.Animation;
using Tavrik.Engine.Core;
using Tavrik.Engine.Rendering;
using static Tavrik.Content.Scenes.Scenery.RigParts;

namespace Tavrik.Content.Heroes;

/// <summary>
/// Builds a hero's figure: an animated object holding the armature, its bones and their shapes. The armature is
/// turned so the figure looks along the parent's -X, which is the attack side of a unit facing right.
/// </summary>
public static class HeroModelBuilder
{
    public const string ModelName = "Model";

    /// <summary>Turns rig space (+Z forward) so the figure looks along the unit's -X.</summary>
    public static readonly Quaternion ArmatureTurn = QuaternionMath.Euler(0f, -90f, 0f);

    public static GameObject Build(World world, HeroLook look, HeroPalette colours, AnimatorController controller)
    {
        var model = world.CreateObject(ModelName);
        model.AddComponent<Animator>().Controller = controller;
        var armature = Bone(model.Transform, HeroBones.Armature, Vector3.Zero);
        armature.LocalRotation = ArmatureTurn;
        armature.LocalScale = new Vector3(look.Scale);

        var b = look.Bulk;
        var hips = Bone(armature, HeroBones.Hips, HeroSkeleton.Hips);
        Shape(hips, Primitive.Capsule, new Vector3(0f, -0.03f, 0f), new Vector3(0.38f * b, 0.26f, 0.25f * b), colours.Body);
        Shape(hips, Primitive.Cylinder, new Vector3(0f, 0.08f, 0f), new Vector3(0.41f * b, 0.08f, 0.28f * b), colours.Trim);

        var spine = Bone(hips, HeroBones.Spine, HeroSkeleton.Spine);
        var torso = look.BareChest ? colours.Skin : colours.Body;
        Shape(spine, Primitive.Capsule, new Vector3(0f, 0.15f, 0f), new Vector3(0.38f * b, 0.34f, 0.25f * b), torso);
        Shape(spine, Primitive.Capsule, new Vector3(0f, 0.37f, 0.01f), new Vector3(0.58f * b, 0.31f, 0.31f * b), torso);

        var head = Bone(spine, HeroBones.Head, HeroSkeleton.Neck);
        Shape(head, Primitive.Sphere, new Vector3(0f, 0.16f, 0.01f), new Vector3(0.3f, 0.32f, 0.3f), colours.Skin);
        Shape(head, Primitive.Box, new Vector3(0f, 0.205f, 0.145f), new Vector3(0.17f, 0.025f, 0.04f), colours.Hair);
        Shape(head, Primitive.Box, new Vector3(0f, 0.145f, 0.165f), new Vector3(0.05f, 0.07f, 0.05f), colours.Skin);

        BuildArm(spine, right: false, b, colours);
        BuildArm(spine, right: true, b, colours);
        BuildLeg(hips, right: false, b, colours);
        BuildLeg(hips, right: true, b, colours);

        var mace = Bone(spine, HeroBones.Mace, Animation.MaceMount.Position);
        mace.LocalRotation = Animation.MaceMount.Rotation;
        HeroGear.Dress(head, spine, mace, look, colours);
        return model;
    }

    private static void BuildArm(Transform spine, bool right, float bulk, HeroPalette colours)
    {
        var side = right ? HeroSkeleton.ShoulderR : HeroSkeleton.Mirror(HeroSkeleton.ShoulderR);
        var upper = Bone(spine, right ? HeroBones.UpperArmR : HeroBones.UpperArmL, side);
        Shape(upper, Primitive.Capsule, new Vector3(0f, -0.13f, 0f), new Vector3(0.16f * bulk, 0.34f, 0.16f * bulk), colours.Skin);
        var lower = Bone(upper, right ? HeroBones.LowerArmR : HeroBones.LowerArmL, new Vector3(0f, -HeroSkeleton.UpperArm, 0f));
        Shape(lower, Primitive.Capsule, new Vector3(0f, -0.13f, 0f), new Vector3(0.15f * bulk, 0.3f, 0.15f * bulk), colours.Trim);
        var hand = Bone(lower, right ? HeroBones.HandR : HeroBones.HandL, new Vector3(0f, -HeroSkeleton.LowerArm, 0f));

        // Big fists read from a side camera.
        Shape(hand, Primitive.Sphere, new Vector3(0f, -0.07f, 0.01f), new Vector3(0.19f, 0.19f, 0.2f) * MathF.Sqrt(bulk), colours.Skin);
        if (right)
        {
            Bone(hand, HeroBones.WeaponBone, HeroSkeleton.Grip);
        }
    }

    private static void BuildLeg(Transform hips, bool right, float bulk, HeroPalette colours)
    {
        var side = right ? HeroSkeleton.HipJointR : HeroSkeleton.Mirror(HeroSkeleton.HipJointR);
        var upper = Bone(hips, right ? HeroBones.UpperLegR : HeroBones.UpperLegL, side);
        Shape(upper, Primitive.Capsule, new Vector3(0f, -0.2f, 0f), new Vector3(0.19f * bulk, 0.48f, 0.2f * bulk), colours.Body);
        var lower = Bone(upper, right ? HeroBones.LowerLegR : HeroBones.LowerLegL, new Vector3(0f, -HeroSkeleton.UpperLeg, 0f));
        Shape(lower, Primitive.Capsule, new Vector3(0f, -0.19f, 0f), new Vector3(0.16f * bulk, 0.44f, 0.16f * bulk), colours.Boots);
        var foot = Bone(lower, right ? HeroBones.FootR : HeroBones.FootL, new Vector3(0f, -HeroSkeleton.LowerLeg, 0f));
        Shape(foot, Primitive.Box, new Vector3(0f, -0.035f, 0.07f), new Vector3(0.16f, 0.09f, 0.31f) * new Vector3(MathF.Sqrt(bulk), 1f, 1f), colours.Boots);
    }
}
