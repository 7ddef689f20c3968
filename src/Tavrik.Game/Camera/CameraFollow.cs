using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;

namespace Tavrik.Game.Camera;

/// <summary>
/// Follows the player along the level, smoothly and axis by axis, never past the running wave's area box or the
/// level's limits. Progress runs toward negative x, so <see cref="MaxRight"/> is the lower x-limit.
/// </summary>
public sealed class CameraFollow : Component
{
    public Vector3 MiddlePosition;

    public GameObject[] targets = [];

    public float distanceToTarget = 10f;

    public float heightOffset = -2f;

    public float viewAngle = -6f;

    public Vector3 AdditionalOffset;

    public bool FollowZAxis;

    public float DampX = 3f;

    public float DampY = 2f;

    public float DampZ = 3f;

    public float MinLeft;

    public float MaxRight;

    /// <summary>How far the camera stays inside a framed stage's ends, so the walls frame the fight, not the void beyond.</summary>
    public float StageMargin;

    public bool UseWaveAreaCollider;

    public BoxCollider? CurrentAreaCollider;

    public float AreaColliderViewOffset;

    public bool firstFrameActive;

    private readonly List<GameObject> _found = [];

    protected override void Start()
    {
        UpdatePlayerTargets();
        firstFrameActive = true;
    }

    /// <summary>Takes the level limits from a stage's ends (world X, <paramref name="startX"/> the larger).</summary>
    public void FrameStage(float startX, float endX)
    {
        MinLeft = startX - StageMargin;
        MaxRight = endX + StageMargin;
        if (MaxRight > MinLeft)
        {
            // A stage narrower than the view: hold the camera at its middle.
            MinLeft = MaxRight = (startX + endX) * 0.5f;
        }
    }

    public void UpdatePlayerTargets()
    {
        _found.Clear();
        World.FindGameObjectsWithTag(Tags.Player, _found);
        targets = [.. _found];
    }

    protected override void LateUpdate()
    {
        if (targets.Length == 0)
        {
            return;
        }

        MiddlePosition = FollowedPoint();
        var dt = Time.DeltaTime;
        var fx = Math.Clamp(DampX * dt, 0f, 1f);
        var fy = Math.Clamp(DampY * dt, 0f, 1f);
        var fz = Math.Clamp(DampZ * dt, 0f, 1f);
        var camera = Transform.Position - AdditionalOffset;
        var z = FollowZAxis ? camera.Z + ((MiddlePosition.Z + distanceToTarget - camera.Z) * fz) : distanceToTarget;
        float x;
        float y;
        if (firstFrameActive)
        {
            x = MiddlePosition.X;
            y = MiddlePosition.Y - heightOffset;
            if (FollowZAxis)
            {
                z = MiddlePosition.Z + distanceToTarget;
            }

            firstFrameActive = false;
        }
        else
        {
            x = camera.X + ((MiddlePosition.X - camera.X) * fx);
            y = camera.Y + ((MiddlePosition.Y - heightOffset - camera.Y) * fy);
        }

        x = Limit(x);
        Transform.Position = new Vector3(x, y, z) + AdditionalOffset;
        Transform.Rotation = Quaternion.Normalize(new Quaternion(0f, 180f, viewAngle, 0f));
    }

    private Vector3 FollowedPoint()
    {
        var sum = Vector3.Zero;
        var alive = 0;
        foreach (var target in targets)
        {
            if (target.IsAlive())
            {
                sum += target.Transform.Position;
                alive++;
            }
        }

        return alive == 0 ? Vector3.Zero : sum / alive;
    }

    private float Limit(float x)
    {
        if (!CurrentAreaCollider.IsAlive())
        {
            // A wave without a box ends box-bounded following for the rest of the level.
            UseWaveAreaCollider = false;
        }

        var lower = UseWaveAreaCollider && CurrentAreaCollider.IsAlive()
            ? CurrentAreaCollider.Transform.Position.X + AreaColliderViewOffset
            : MaxRight;
        return x < lower ? lower : x > MinLeft ? MinLeft : x;
    }
}
