/*
 * Checks ShapeContact.TryGetPenetration on pairs of world shapes, with no world or step involved.
 * One table holds overlapping pairs with the normal and depth worked out by hand, the other holds
 * pairs that must not touch. The normal is the direction in which the first shape has to move to
 * leave the second, so swapping a pair flips it.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;

namespace Tavrik.Engine.Tests.Physics;

public sealed class ShapeContactTests
{
    /// <summary>
    /// The last argument is half the size, so this box runs from -1 to 1 on each axis.
    /// </summary>
    private static readonly WorldShape UnitBox = WorldShape.Box(Vector3.Zero, Quaternion.Identity, Vector3.One);
    private static readonly Quaternion Yaw45 = QuaternionMath.Euler(0f, 45f, 0f);

    /// <summary>
    /// Depth is the radius less the gap from core to surface: a core 0.3 off the turned box's
    /// corner with radius 0.5 gives 0.2. When the core is inside, the way to the face is added:
    /// from x = 0.8 it is 0.2 + 0.5 = 0.7.
    /// </summary>
    public static TheoryData<string, WorldShape, WorldShape, Vector3, float> Overlapping => new()
    {
        { "capsule lying on a box", WorldShape.Capsule(new Vector3(-2f, 2f, 0f), new Vector3(2f, 2f, 0f), 1.5f), UnitBox, Vector3.UnitY, 0.5f },
        { "capsule across a box corner", WorldShape.Capsule(new Vector3(0f, 3f, 0f), new Vector3(3f, 0f, 0f), 1f), UnitBox, Vector3.Normalize(new Vector3(1f, 1f, 0f)), 1f - MathF.Sqrt(0.5f) },
        { "capsule across the far corner", WorldShape.Capsule(new Vector3(0f, 3f, 0f), new Vector3(-3f, 0f, 0f), 1f), UnitBox, Vector3.Normalize(new Vector3(-1f, 1f, 0f)), 1f - MathF.Sqrt(0.5f) },
        { "capsule core inside a box", WorldShape.Capsule(new Vector3(0.8f, -0.5f, 0f), new Vector3(0.8f, 0.5f, 0f), 0.5f), UnitBox, Vector3.UnitX, 0.7f },
        { "sphere at a turned box's corner", WorldShape.Sphere(new Vector3(MathF.Sqrt(2f) + 0.3f, 0f, 0f), 0.5f), WorldShape.Box(Vector3.Zero, Yaw45, Vector3.One), Vector3.UnitX, 0.2f },
        { "box under a capsule", UnitBox, WorldShape.Capsule(new Vector3(-2f, 2f, 0f), new Vector3(2f, 2f, 0f), 1.5f), -Vector3.UnitY, 0.5f },
        { "box resting on a box", WorldShape.Box(new Vector3(0.5f, 1.8f, 0f), Quaternion.Identity, Vector3.One), UnitBox, Vector3.UnitY, 0.2f },
        { "turned box resting on a box", WorldShape.Box(new Vector3(0f, 1.9f, 0f), Yaw45, Vector3.One), UnitBox, Vector3.UnitY, 0.1f },
        { "capsules side by side", WorldShape.Capsule(Vector3.Zero, Vector3.UnitY, 0.5f), WorldShape.Capsule(new Vector3(0.8f, 0f, 0f), new Vector3(0.8f, 1f, 0f), 0.5f), -Vector3.UnitX, 0.2f },
        { "sphere on a capsule's cap", WorldShape.Sphere(new Vector3(0f, 1.4f, 0f), 0.5f), WorldShape.Capsule(Vector3.Zero, new Vector3(0f, 0.5f, 0f), 0.5f), Vector3.UnitY, 0.1f },
    };

    [Theory]
    [MemberData(nameof(Overlapping))]
    public void PenetrationGivesTheShortestWayOut(string pair, WorldShape a, WorldShape b, Vector3 normal, float depth)
    {
        Assert.True(ShapeContact.TryGetPenetration(a, b, out var actualNormal, out var actualDepth), pair);

        Assert.Equal(normal, actualNormal, new Vector3Tolerance(1e-4f));
        Assert.Equal(depth, actualDepth, 1e-4f);
    }

    /// <summary>
    /// Most of these are near misses that a check along the world axes alone would call touching.
    /// The sphere is 0.5 off the corner on each axis, but sqrt(0.75) = 0.866 away in a straight
    /// line, more than its radius of 0.8. A shape with NaN in it counts as not touching.
    /// </summary>
    public static TheoryData<string, WorldShape, WorldShape> Apart => new()
    {
        { "boxes side by side", WorldShape.Box(new Vector3(2.1f, 0f, 0f), Quaternion.Identity, Vector3.One), UnitBox },
        { "turned box off a box's edge", WorldShape.Box(new Vector3(2.3f, 0f, 2.3f), Yaw45, Vector3.One), UnitBox },
        { "sphere off a box's corner", WorldShape.Sphere(new Vector3(1.5f, 1.5f, 1.5f), 0.8f), UnitBox },
        { "capsule past a box's edge", WorldShape.Capsule(new Vector3(-2f, 1.6f, 1.6f), new Vector3(2f, 1.6f, 1.6f), 0.8f), UnitBox },
        { "broken shape", WorldShape.Sphere(new Vector3(float.NaN, 0f, 0f), 1f), UnitBox },
    };

    [Theory]
    [MemberData(nameof(Apart))]
    public void ShapesApartDoNotTouch(string pair, WorldShape a, WorldShape b)
    {
        // Both orders are asked, as the answer must not depend on which shape comes first.
        Assert.False(ShapeContact.TryGetPenetration(a, b, out _, out _), pair);
        Assert.False(ShapeContact.TryGetPenetration(b, a, out _, out _), pair);
    }
}
