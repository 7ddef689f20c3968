using System.Numerics;
using Tavrik.Content.Catalog;
using Tavrik.Content.Enemies.Animation;
using Tavrik.Content.Heroes;
using Tavrik.Content.Heroes.Animation;
using Tavrik.Content.Scenes.Scenery;
using Tavrik.Engine.Animation;
using Tavrik.Engine.Core;
using static Tavrik.Content.Scenes.Scenery.RigParts;

namespace Tavrik.Content.Enemies;

/// <summary>
/// Builds a demon's figure on the heroes' skeleton plus a tail, dressed with its authored parts. The armature is
/// turned so the figure looks along the unit's +X: an enemy facing Left turns its root to world +Z.
/// </summary>
public static class DemonModelBuilder
{
    public const string ModelName = "Model";

    /// <summary>Turns rig space (+Z forward) so the figure looks along the unit's +X.</summary>
    public static readonly Quaternion ArmatureTurn = QuaternionMath.Euler(0f, 90f, 0f);

    private static readonly HashSet<string> BoneNames =
    [
        HeroBones.Hips, HeroBones.Spine, HeroBones.Head,
        HeroBones.UpperArmL, HeroBones.LowerArmL, HeroBones.HandL, HeroBones.UpperArmR, HeroBones.LowerArmR, HeroBones.HandR,
        HeroBones.UpperLegL, HeroBones.LowerLegL, HeroBones.FootL, HeroBones.UpperLegR, HeroBones.LowerLegR, HeroBones.FootR,
        DemonBones.Tail1, DemonBones.Tail2, DemonBones.Tail3,
    ];

    public static GameObject Build(World world, DemonBlueprint demon, AnimatorController controller)
    {
        var model = world.CreateObject(ModelName);
        model.AddComponent<Animator>().Controller = controller;
        var armature = Bone(model.Transform, HeroBones.Armature, Vector3.Zero);
        armature.LocalRotation = ArmatureTurn;
        armature.LocalScale = new Vector3(demon.Scale);
        var bones = Skeleton(armature);
        foreach (var (key, parts) in demon.Parts)
        {
            Dress(world, bones, key, parts, demon.Colors);
        }

        return model;
    }

    /// <summary>The bone names a part key may use: the shared skeleton's, the tail's, and the two-sided keys.</summary>
    public static bool IsBoneKey(string key) => SideNames(key).All(name => BoneNames.Contains(name));

    private static Dictionary<string, Transform> Skeleton(Transform armature)
    {
        var bones = new Dictionary<string, Transform>(StringComparer.Ordinal);
        Transform Add(Transform parent, string name, Vector3 at) => bones[name] = Bone(parent, name, at);

        var hips = Add(armature, HeroBones.Hips, HeroSkeleton.Hips);
        var spine = Add(hips, HeroBones.Spine, HeroSkeleton.Spine);
        Add(spine, HeroBones.Head, HeroSkeleton.Neck);
        foreach (var right in (ReadOnlySpan<bool>)[false, true])
        {
            var shoulder = right ? HeroSkeleton.ShoulderR : HeroSkeleton.Mirror(HeroSkeleton.ShoulderR);
            var upperArm = Add(spine, right ? HeroBones.UpperArmR : HeroBones.UpperArmL, shoulder);
            var lowerArm = Add(upperArm, right ? HeroBones.LowerArmR : HeroBones.LowerArmL, new Vector3(0f, -HeroSkeleton.UpperArm, 0f));
            Add(lowerArm, right ? HeroBones.HandR : HeroBones.HandL, new Vector3(0f, -HeroSkeleton.LowerArm, 0f));
            var hip = right ? HeroSkeleton.HipJointR : HeroSkeleton.Mirror(HeroSkeleton.HipJointR);
            var upperLeg = Add(hips, right ? HeroBones.UpperLegR : HeroBones.UpperLegL, hip);
            var lowerLeg = Add(upperLeg, right ? HeroBones.LowerLegR : HeroBones.LowerLegL, new Vector3(0f, -HeroSkeleton.UpperLeg, 0f));
            Add(lowerLeg, right ? HeroBones.FootR : HeroBones.FootL, new Vector3(0f, -HeroSkeleton.LowerLeg, 0f));
        }

        var link = hips;
        for (var i = 0; i < DemonBones.Tail.Length; i++)
        {
            link = Add(link, DemonBones.Tail[i], i == 0 ? DemonBones.TailRoot : DemonBones.TailLink);
            link.LocalRotation = QuaternionMath.Euler(DemonBones.TailDroop[i], 0f, 0f);
        }

        return bones;
    }

    private static void Dress(World world, Dictionary<string, Transform> bones, string key, IReadOnlyList<ShapePart?>? parts, NamedColors colors)
    {
        if (!IsBoneKey(key))
        {
            world.Log.Error($"demon parts: no bone '{key}'; its parts are left out");
            return;
        }

        var twoSided = key.EndsWith(DemonBones.BothSides, StringComparison.Ordinal);
        foreach (var name in SideNames(key))
        {
            // Two-sided parts are authored for the right; the left side gets their mirror image.
            var mirrored = twoSided && name.EndsWith(".L", StringComparison.Ordinal);
            PartBuilder.Add(bones[name], mirrored ? [.. (parts ?? []).Select(p => p is null ? null : p.Mirrored() with { Mirror = p.Mirror })] : parts, colors);
        }
    }

    private static IEnumerable<string> SideNames(string key)
    {
        if (!key.EndsWith(DemonBones.BothSides, StringComparison.Ordinal))
        {
            return [key];
        }

        var stem = key[..^DemonBones.BothSides.Length];
        return [stem + ".L", stem + ".R"];
    }
}
