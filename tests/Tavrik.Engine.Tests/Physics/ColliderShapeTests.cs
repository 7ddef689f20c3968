/*
 * Checks where box and capsule colliders really are in the world, by probing them with small
 * spheres, reading their bounds and casting rays at them. Each test builds its own PhysicsScene,
 * sets up one collider and asks straight away. No frame is stepped, so the answers have to follow
 * the transforms and sizes as they were just set.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;

namespace Tavrik.Engine.Tests.Physics;

public sealed class ColliderShapeTests
{
    /// <summary>
    /// The sphere's radius of 0.1 sets the margin: at scale 2 the box's side is at 3 + 2 = 5, so
    /// 5.05 touches and 5.2 does not. At yaw 90 the centre offset of 0.5 along z turns onto x, so
    /// the box covers x from 0 to 1 and a probe at -0.15 misses.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 0f, 2.0f, 0f, true)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 2.2f, 0f, false)]
    [InlineData(45f, 0f, 0f, 1f, 0.9f, 0.3f, 0.9f, false)]
    [InlineData(45f, 0f, 0f, 1f, 0.636f, 0.3f, -0.636f, true)]
    [InlineData(0f, 3f, 0f, 2f, 5.05f, 0f, 0f, true)]
    [InlineData(0f, 3f, 0f, 2f, 5.2f, 0f, 0f, false)]
    [InlineData(90f, 0f, 0.5f, 1f, 0.5f, 1f, 1.05f, true)]
    [InlineData(90f, 0f, 0.5f, 1f, -0.15f, 1f, 0f, false)]
    public void BoxShapeFollowsParentPositionRotationAndScale(float yaw, float parentX, float centerZ, float parentScale, float px, float py, float pz, bool expected)
    {
        // A 2 × 4 × 1 box (local) on a child of a moved, turned and scaled parent; probed with a small sphere.
        var scene = new PhysicsScene();
        var parent = scene.Object("Parent", new Vector3(parentX, 0f, 0f));
        parent.Transform.LocalRotation = QuaternionMath.Euler(0f, yaw, 0f);
        parent.Transform.LocalScale = new Vector3(parentScale);
        var child = scene.World.CreateObject("Box", parent.Transform);
        var box = child.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 4f, 1f);
        box.Center = new Vector3(0f, 0f, centerZ);

        // One slot is enough, as the box is the only collider in the scene.
        var found = scene.Physics.OverlapSphere(new Vector3(px, py, pz), 0.1f, new Collider[1]);

        Assert.Equal(expected ? 1 : 0, found);
    }

    /// <summary>
    /// The top is the larger of half the height and the radius, times the scale. A height of 0.6
    /// with radius 0.5 would give 0.3, so the radius wins and the top is at 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 2f, 0.5f, 1f)]
    [InlineData(2f, 0.5f, 2f, 1f, 2f)]
    [InlineData(1f, 0.5f, 0.6f, 0.5f, 0.5f)]
    public void CapsuleBoundsFollowScaleAndNeverShrinkBelowASphere(float scale, float radius, float height, float expectedHalfWidth, float expectedTop)
    {
        var scene = new PhysicsScene();
        var obj = scene.Object("Unit", Vector3.Zero);
        obj.Transform.LocalScale = new Vector3(scale);
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;

        var bounds = capsule.Bounds;

        Assert.Equal(expectedHalfWidth, bounds.Extents.X, 1e-5f);
        Assert.Equal(expectedTop, bounds.Max.Y, 1e-5f);
        Assert.Equal(-expectedTop, bounds.Min.Y, 1e-5f);
    }

    /// <summary>
    /// A direction of length 2 still gives a distance of 4, so distance is in metres and not in
    /// multiples of the direction. At yaw 45 the ray at z = 0.5 meets the slanted face at x =
    /// -(1.414214 - 0.5) = -0.914214, which is 4.085786 from its start.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 0f, 0f, -1f, 0f, 0f, 0f, 1f, 0f, 0f, 1f, 0f, 4f)]
    [InlineData(-5f, 0f, 0f, 1f, 0f, 0f, 0f, -1f, 0f, 0f, -1f, 0f, 0f, 4f)]
    [InlineData(0f, 5f, 0.5f, 0f, -2f, 0f, 0f, 0f, 1f, 0.5f, 0f, 1f, 0f, 4f)]
    [InlineData(-5f, 0f, 0.5f, 1f, 0f, 0f, 45f, -0.914214f, 0f, 0.5f, -0.707107f, 0f, 0.707107f, 4.085786f)]
    public void RaycastReportsPointNormalAndDistanceOnABox(
        float ox, float oy, float oz, float dx, float dy, float dz, float yaw,
        float hx, float hy, float hz, float nx, float ny, float nz, float distance)
    {
        var scene = new PhysicsScene();
        scene.Box("Crate", Vector3.Zero, new Vector3(2f, 2f, 2f), yawDegrees: yaw);

        Assert.True(scene.Physics.Raycast(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz), 100f, out var hit));

        var tolerance = new Vector3Tolerance(1e-4f);
        Assert.Equal(new Vector3(hx, hy, hz), hit.Point, tolerance);
        Assert.Equal(new Vector3(nx, ny, nz), hit.Normal, tolerance);
        Assert.Equal(distance, hit.Distance, 1e-4f);
    }

    [Theory]
    [InlineData(-5f, 0f, 0f, 1f, 0f, 0f, -0.5f, 0f, 0f, -1f, 0f, 0f)]
    [InlineData(0f, 5f, 0f, 0f, -1f, 0f, 0f, 1f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, -5f, 0.3f, 0f, 1f, 0f, 0f, -0.9f, 0.3f, 0f, -0.4f, 0.3f)]
    public void RaycastReportsPointAndNormalOnACapsule(float ox, float oy, float oz, float dx, float dy, float dz, float hx, float hy, float hz, float nx, float ny, float nz)
    {
        var scene = new PhysicsScene();
        // The default capsule is used as it comes: the expected hits put its side at 0.5 and its
        // top at 1.
        scene.Object("Pillar", Vector3.Zero).AddComponent<CapsuleCollider>();

        Assert.True(scene.Physics.Raycast(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz), 100f, out var hit));

        var tolerance = new Vector3Tolerance(1e-4f);
        Assert.Equal(new Vector3(hx, hy, hz), hit.Point, tolerance);
        // The expected normal is given as an offset from the cap's centre, so it needs
        // normalizing. At z = 0.3 the lower cap, centred at y = -0.5, is met sqrt(0.25 - 0.09) =
        // 0.4 below that centre, at y = -0.9.
        Assert.Equal(Vector3.Normalize(new Vector3(nx, ny, nz)), hit.Normal, tolerance);
        Assert.Equal(Vector3.Distance(new Vector3(ox, oy, oz), hit.Point), hit.Distance, 1e-4f);
    }
}
