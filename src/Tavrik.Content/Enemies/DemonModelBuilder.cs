using System.Numerics;
using Tavrik.Content.Catalog;
using Tavrik.Content.Definitions;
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
    /// <summary>Turns rig space (+Z forward) so the figure looks along the unit's +X.</summary>
    private static readonly Quaternion ArmatureTurn = QuaternionMath.Euler(0f, 90f, 0f);

    private static readonly HashSet<string> BoneNames =
    [
        HeroBones.Hips, HeroBones.Spine, HeroBones.Head,
        HeroBones.UpperArmL, HeroBones.LowerArmL, HeroBones.HandL, HeroBones.UpperArmR, HeroBones.LowerArmR, HeroBones.HandR,
        HeroBones.UpperLegL, HeroBones.LowerLegL, HeroBones.FootL, HeroBones.UpperLegR, HeroBones.LowerLegR, HeroBones.FootR,
        DemonBones.Tail1, DemonBones.Tail2, DemonBones.Tail3,
    ];

    public static Rig Build(World world, DemonBlueprint demon, AnimatorController controller)
    {
        var rig = UnitRigBuilder.Figure(world, controller, ArmatureTurn, demon.Scale);
        var link = rig[HeroBones.Hips];
        for (var i = 0; i < DemonBones.Tail.Length; i++)
        {
            link = rig.Add(link, DemonBones.Tail[i], i == 0 ? DemonBones.TailRoot : DemonBones.TailLink);
            link.LocalRotation = QuaternionMath.Euler(DemonBones.TailDroop[i], 0f, 0f);
        }

        foreach (var (key, parts) in demon.Parts)
        {
            Dress(world, rig, key, parts, demon.Colors);
        }

        return rig;
    }

    /// <summary>The bone names a part key may use: the shared skeleton's, the tail's, and the two-sided keys.</summary>
    public static bool IsBoneKey(string key) => SideNames(key).All(name => BoneNames.Contains(name));

    private static void Dress(World world, Rig rig, string key, IReadOnlyList<ShapePart?>? parts, NamedColors colors)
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
            PartBuilder.Add(rig[name], mirrored ? [.. (parts ?? []).Select(p => p is null ? null : p.Mirrored() with { Mirror = p.Mirror })] : parts, colors);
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
