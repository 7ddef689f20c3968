/*
 * Hangs the shapes that tell heroes apart on bones that already exist. Dress reads the hero's look
 * and passes on to the headgear, shoulder and mace helpers, and adds the sash and cape itself.
 * Positions are local to the bone a shape hangs on, so each part follows that bone when a clip
 * moves it. The skeleton, arms included, has to be complete before Dress runs, because the
 * shoulder gear looks up the upper arms beneath the spine.
 */
using System.Numerics;
using Tavrik.Content.Heroes.Tuning;
using Tavrik.Engine.Core;
using Tavrik.Engine.Rendering;
using static Tavrik.Content.Scenes.Scenery.RigParts;

namespace Tavrik.Content.Heroes;

/// <summary>The parts that give each hero a silhouette of their own: headgear, shoulders, sash, cape and mace.</summary>
public static class HeroGear
{
    private static readonly Rgba Ivory = Rgba.FromHex("#F1E6C8");
    private static readonly Rgba Wood = Rgba.FromHex("#6B4423");

    public static void Dress(Transform head, Transform spine, Transform mace, HeroLook look, HeroPalette colours)
    {
        AddHeadgear(head, look.Headgear, colours);
        AddShoulders(spine, look.Shoulders, look.Bulk, colours);
        if (look.BareChest)
        {
            // Slightly deeper than the chest capsule it crosses (0.32 against 0.31, both times
            // bulk), so the band shows on the bare skin.
            Tilted(spine, "Sash", new Vector3(0f, 0.3f, 0.005f), new Vector3(0f, 0f, 38f), Primitive.Box, new Vector3(0.09f, 0.62f, 0.32f * look.Bulk), colours.Trim);
        }

        if (look.Cape)
        {
            // The mounting point moves back with bulk to stay behind the torso, and the body
            // colour is taken 35% towards black so the cape stands out from it.
            var cape = Tilted(spine, "Cape", new Vector3(0f, 0.52f, -0.16f * look.Bulk), new Vector3(12f, 0f, 0f), Primitive.Box,
                new Vector3(0.46f * look.Bulk, 0.9f, 0.03f), Rgba.Lerp(colours.Body, Rgba.Black, 0.35f));
            // Half the cape's height of 0.9, so the box hangs down from its mounting point instead
            // of being centred on it.
            cape.Offset = new Vector3(0f, -0.45f, 0f);
        }

        if (look.Mace)
        {
            // The mount bone is there for every hero; without this call it just carries no shapes.
            AddMace(mace, colours);
        }
    }

    private static void AddHeadgear(Transform head, Headgear headgear, HeroPalette colours)
    {
        var cap = new Vector3(0f, 0.23f, -0.02f);
        // Set back so the face stays clear: the hair is 0.33 deep and ends at z 0.13, while the
        // head sphere reaches 0.16.
        var hair = new Vector3(0f, 0.265f, -0.035f);
        switch (headgear)
        {
            case Headgear.Crown:
                Shape(head, Primitive.Sphere, hair, new Vector3(0.32f, 0.24f, 0.33f), colours.Hair);
                Shape(head, Primitive.Cylinder, new Vector3(0f, 0.31f, 0f), new Vector3(0.27f, 0.1f, 0.27f), colours.Gold);
                Shape(head, Primitive.Cone, new Vector3(0f, 0.47f, 0f), new Vector3(0.2f, 0.26f, 0.2f), colours.Gold);
                break;
            case Headgear.HornedHelm:
                Shape(head, Primitive.Sphere, cap, new Vector3(0.35f, 0.27f, 0.35f), colours.Body);
                Tilted(head, "Horn.L", new Vector3(-0.15f, 0.33f, 0f), new Vector3(15f, 0f, 38f), Primitive.Cone, new Vector3(0.1f, 0.32f, 0.1f), Ivory);
                Tilted(head, "Horn.R", new Vector3(0.15f, 0.33f, 0f), new Vector3(15f, 0f, -38f), Primitive.Cone, new Vector3(0.1f, 0.32f, 0.1f), Ivory);
                break;
            case Headgear.TopKnot:
                Shape(head, Primitive.Sphere, hair, new Vector3(0.32f, 0.24f, 0.33f), colours.Hair);
                Shape(head, Primitive.Sphere, new Vector3(0f, 0.35f, -0.05f), new Vector3(0.14f, 0.13f, 0.14f), colours.Hair);
                Tilted(head, "Ponytail", new Vector3(0f, 0.13f, -0.18f), new Vector3(-22f, 0f, 0f), Primitive.Capsule, new Vector3(0.09f, 0.36f, 0.09f), colours.Hair);
                break;
            case Headgear.CrestedHelm:
                Shape(head, Primitive.Sphere, cap, new Vector3(0.35f, 0.27f, 0.35f), colours.Trim);
                Shape(head, Primitive.Box, new Vector3(0f, 0.35f, -0.02f), new Vector3(0.05f, 0.12f, 0.34f), colours.Body);
                Shape(head, Primitive.Box, new Vector3(0f, 0.06f, 0.1f), new Vector3(0.21f, 0.12f, 0.11f), colours.Hair);
                break;
            case Headgear.Mohawk:
                Shape(head, Primitive.Box, new Vector3(0f, 0.3f, -0.02f), new Vector3(0.06f, 0.13f, 0.32f), colours.Hair);
                Shape(head, Primitive.Box, new Vector3(0f, 0.09f, 0.06f), new Vector3(0.28f, 0.09f, 0.2f), colours.Trim);
                break;
            // Headgear without a case of its own gets plain hair, so a new value looks like this
            // until a case is added.
            default:
                Shape(head, Primitive.Sphere, hair, new Vector3(0.32f, 0.24f, 0.33f), colours.Hair);
                break;
        }
    }

    private static void AddShoulders(Transform spine, ShoulderGear gear, float bulk, HeroPalette colours)
    {
        if (gear == ShoulderGear.None)
        {
            return;
        }

        // The sign mirrors the gear: the left arm's -1 puts the spike at x -0.08 with a tilt of
        // +40 degrees, the right arm's 1 at 0.08 with -40.
        foreach (var (bone, sign) in (ReadOnlySpan<(string, float)>)[(HeroBones.UpperArmL, -1f), (HeroBones.UpperArmR, 1f)])
        {
            var arm = spine.FindDeep(bone);
            if (arm is null)
            {
                // A figure without this arm goes without its shoulder piece; the other side is
                // still dressed.
                continue;
            }

            var metal = gear == ShoulderGear.Spikes ? colours.Trim : colours.Gold;
            // Hung on the upper arm rather than the spine, so the plate swings with the arm. Bulk
            // scales the plate but not the spike.
            Shape(arm, Primitive.Sphere, new Vector3(sign * 0.02f, 0.01f, 0f), new Vector3(0.24f, 0.17f, 0.24f) * bulk, metal);
            if (gear == ShoulderGear.Spikes)
            {
                Tilted(arm, "Spike", new Vector3(sign * 0.08f, 0.1f, 0f), new Vector3(0f, 0f, -sign * 40f), Primitive.Cone, new Vector3(0.08f, 0.2f, 0.08f), Ivory);
            }
        }
    }

    private static void AddMace(Transform mace, HeroPalette colours)
    {
        Shape(mace, Primitive.Sphere, new Vector3(0f, 0.07f, 0f), new Vector3(0.1f, 0.1f, 0.1f), colours.Gold);
        // The shaft runs along local Y from 0.09 to -0.69 (0.78 long, centred on -0.3), so its
        // lower end is buried in the head, which starts at -0.6.
        Shape(mace, Primitive.Cylinder, new Vector3(0f, -0.3f, 0f), new Vector3(0.065f, 0.78f, 0.065f), Wood);
        Shape(mace, Primitive.Sphere, new Vector3(0f, -0.78f, 0f), new Vector3(0.32f, 0.36f, 0.32f), colours.Gold);
        Shape(mace, Primitive.Torus, new Vector3(0f, -0.78f, 0f), new Vector3(0.38f, 0.38f, 0.38f), colours.Body);
    }
}
