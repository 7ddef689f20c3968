using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Rendering;
using Tavrik.Game.Items;

namespace Tavrik.Content.Items;

/// <summary>Puts a soft dark disc under a unit that follows its hips over the ground.</summary>
public static class BlobShadowBuilder
{
    /// <summary>Raised off the ground so the disc never flickers into the path.</summary>
    public const float LiftAboveGround = 0.03f;

    private static readonly Rgba Shade = new(0, 0, 0, 110);

    public static void Attach(GameObject unit, Transform? followBone, float width)
    {
        var shadow = unit.World.CreateObject("BlobShadow", unit.Transform);
        var disc = shadow.AddComponent<ShapeRenderer>();
        disc.Primitive = Primitive.Cylinder;
        disc.Size = new Vector3(1f, 0.01f, 1f);
        disc.Color = Shade;
        var blob = shadow.AddComponent<SimpleBlobShadow>();
        blob.FollowBone = followBone;
        blob.BlobShadowSize = width;
        blob.Yoffset = LiftAboveGround;
    }
}
