/*
 * Casts a ray down from the followed bone every LateUpdate and places, sizes and tilts this object
 * by what it hits. Without a bone or a ShapeRenderer, which is looked up in Start, it does
 * nothing.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Engine.Rendering;

namespace Tavrik.Game.Items;

/// <summary>A round shadow on the ground under a unit's bone, growing as the unit rises and hidden over no ground.</summary>
public sealed class SimpleBlobShadow : Component
{
    public Transform? FollowBone;
    public float BlobShadowSize = 1f;
    public float DistanceScale = 2f;
    public float Yoffset;
    public int GroundLayerMask = Layers.MaskOf(Layers.Environment);
    public bool followTerrainRotation = true;
    public float rayDist = 10f;

    private ShapeRenderer? _mesh;

    /// <summary>The shadow's width for a bone this high above the ground.</summary>
    public float SizeAt(float heightAboveGround) => BlobShadowSize + (heightAboveGround / DistanceScale);

    protected override void Start() => _mesh = GetComponent<ShapeRenderer>();

    protected override void LateUpdate()
    {
        if (FollowBone is null || _mesh is null)
        {
            return;
        }

        var from = FollowBone.Position;
        if (!World.Physics.Raycast(from, -Vector3.UnitY, rayDist, out var hit, GroundLayerMask))
        {
            // Only the drawing is switched off; the component keeps casting, so the shadow returns
            // once ground is in reach.
            _mesh.Visible = false;
            return;
        }

        _mesh.Visible = true;
        Transform.Position = hit.Point + new Vector3(0f, Yoffset, 0f);
        // With the defaults, a bone 2 units up gives 1 + 2 / 2, a scale of 2.
        Transform.LocalScale = new Vector3(SizeAt(from.Y - hit.Point.Y));
        Transform.Rotation = followTerrainRotation ? FromUpTo(hit.Normal) : Quaternion.Identity;
    }

    private static Quaternion FromUpTo(Vector3 normal)
    {
        var axis = Vector3.Cross(Vector3.UnitY, normal);
        var length = axis.Length();
        // For a unit normal the cross product's length is the sine of the slope: 0.5 means 30
        // degrees. Near zero there is no axis to divide out, and the cap keeps rounding above 1
        // from making Asin return NaN.
        return length < 1e-5f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis / length, MathF.Asin(Math.Min(1f, length)));
    }
}
