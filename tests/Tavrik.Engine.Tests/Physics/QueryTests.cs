/*
 * Checks the overlap, capsule and ray queries of PhysicsWorld against one small row of units: what
 * they find, on which layers, in which order and within what reach. The test framework makes a new
 * instance for each case, so the constructor rebuilds the scene and no case sees another's
 * changes. Overlap results go into a buffer the caller owns, and Names turns the filled part into
 * a string to compare. Expected names are therefore ordered, and they follow the order in which
 * the constructor creates the objects.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;

namespace Tavrik.Engine.Tests.Physics;

public sealed class QueryTests
{
    /// <summary>
    /// A mask has one bit for each layer, so masks are combined with |.
    /// </summary>
    private const int EnemyMask = 1 << Layers.Enemy;
    private const int PlayerMask = 1 << Layers.Player;
    private const int GroundMask = 1 << Layers.Environment;

    private readonly PhysicsScene _scene = new();

    /// <summary>Ground, the hero at x = −2, enemies at x = 1, 2 and 6, and an enemy-layer trigger at x = 1.5.</summary>
    public QueryTests()
    {
        _scene.Ground();
        _scene.Unit("Hero", new Vector3(-2f, 0f, 0f), Layers.Player);
        _scene.Unit("E1", new Vector3(1f, 0f, 0f), Layers.Enemy);
        _scene.Box("Zone", new Vector3(1.5f, 1f, 0f), new Vector3(0.2f, 0.2f, 0.2f), Layers.Enemy).IsTrigger = true;
        // Capsules of radius 0.5 at x = 1 and x = 2 only touch, so the step below has no overlap
        // to push apart.
        _scene.Unit("E2", new Vector3(2f, 0f, 0f), Layers.Enemy);
        _scene.Unit("Far", new Vector3(6f, 0f, 0f), Layers.Enemy);
        _scene.Frames(1);
    }

    [Theory]
    [InlineData(EnemyMask, false, "E1,E2")]
    [InlineData(EnemyMask, true, "E1,Zone,E2")]
    [InlineData(EnemyMask | PlayerMask, false, "E1,E2")]
    [InlineData(PlayerMask, false, "")]
    [InlineData(GroundMask, false, "")]
    [InlineData(Layers.AllMask, false, "E1,E2")]
    public void OverlapBoxFindsCollidersOnTheMaskedLayers(int mask, bool includeTriggers, string expected)
    {
        var results = new Collider[8];

        // The box reaches both near enemies but ends above the ground, so Ground is missing even
        // with AllMask. The trigger is reported only when asked for.
        var count = _scene.Physics.OverlapBox(new Vector3(1.5f, 1f, 0f), new Vector3(1f, 0.5f, 0.5f), Quaternion.Identity, results, mask, includeTriggers);

        Assert.Equal(expected, Names(results, count));
    }

    /// <summary>
    /// From x = 0 the near side of E1 is 0.5 away, so a radius of 0.45 misses it and 0.55 finds it.
    /// The radius of 10 covers everything, yet Zone is left out because this query skips triggers
    /// unless told otherwise.
    /// </summary>
    [Theory]
    [InlineData(-2f, 1f, 0.6f, PlayerMask, "Hero")]
    [InlineData(-2f, 1f, 0.6f, EnemyMask, "")]
    [InlineData(0f, 1f, 0.45f, Layers.AllMask, "")]
    [InlineData(0f, 1f, 0.55f, Layers.AllMask, "E1")]
    [InlineData(0f, 1f, 10f, GroundMask, "Ground")]
    [InlineData(0f, 1f, 10f, Layers.AllMask, "Ground,Hero,E1,E2,Far")]
    public void OverlapSphereFindsCollidersOnTheMaskedLayers(float x, float y, float radius, int mask, string expected)
    {
        var results = new Collider[8];

        var count = _scene.Physics.OverlapSphere(new Vector3(x, y, 0f), radius, results, mask);

        Assert.Equal(expected, Names(results, count));
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "E1")]
    [InlineData(2, "E1,E2")]
    [InlineData(5, "E1,E2")]
    public void OverlapStopsAtTheEndOfTheBuffer(int length, string expected)
    {
        var results = new Collider[length];

        // A full buffer ends the search without an error and the count never passes its length:
        // one slot keeps E1 and drops E2, and an empty buffer gives 0.
        var count = _scene.Physics.OverlapSphere(new Vector3(1.5f, 1f, 0f), 1f, results, EnemyMask);

        Assert.Equal(expected, Names(results, count));
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.09f, true)]
    [InlineData(0.11f, false)]
    [InlineData(0.5f, false)]
    public void GroundCapsuleCheckReachesJustBelowTheFeet(float feetHeight, bool expected)
    {
        // The hero's own ground test: from the capsule centre down to 0.1 below the feet, against the ground layer.
        var feet = new Vector3(-2f, feetHeight, 0f);

        // The lower point is 0.4 above the feet and the radius is 0.5, which gives the reach of
        // 0.1: feet at 0.09 are grounded, at 0.11 they are not.
        var grounded = _scene.Physics.CheckCapsule(feet + new Vector3(0f, 1f, 0f), feet + new Vector3(0f, 0.4f, 0f), 0.5f, GroundMask);

        Assert.Equal(expected, grounded);
    }

    /// <summary>
    /// From x = -5 the hero's side is at -2.5, so a reach of 2.4 falls short and 2.6 hits. A ray
    /// that starts inside a collider passes over it: from the middle of the hero the ray down finds
    /// Ground, and from inside the ground it finds nothing.
    /// </summary>
    [Theory]
    [InlineData(-2f, 3f, 0f, 0f, -1f, 0f, float.PositiveInfinity, "Hero")]
    [InlineData(-2f, 1f, 0f, 0f, -1f, 0f, float.PositiveInfinity, "Ground")]
    [InlineData(-5f, 1f, 0f, 1f, 0f, 0f, float.PositiveInfinity, "Hero")]
    [InlineData(-5f, 1f, 0f, 1f, 0f, 0f, 2.4f, "")]
    [InlineData(-5f, 1f, 0f, 1f, 0f, 0f, 2.6f, "Hero")]
    [InlineData(-5f, 1f, 0f, -1f, 0f, 0f, float.PositiveInfinity, "")]
    [InlineData(10f, 1f, 0f, -1f, 0f, 0f, float.PositiveInfinity, "Far")]
    [InlineData(8f, -0.5f, 0f, 0f, -1f, 0f, float.PositiveInfinity, "")]
    public void RaycastFindsTheNearestColliderWithinReach(float ox, float oy, float oz, float dx, float dy, float dz, float maxDistance, string expected)
    {
        var found = _scene.Physics.Raycast(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz), maxDistance, out var hit);

        Assert.Equal(expected, found ? hit.Collider.GameObject.Name : "");
    }

    [Theory]
    [InlineData(GroundMask, "Ground")]
    [InlineData(EnemyMask, "E1")]
    [InlineData(EnemyMask | GroundMask, "E1")]
    [InlineData(PlayerMask, "")]
    public void RaycastSkipsLayersOutsideTheMask(int mask, string expected)
    {
        // The ray meets E1 at y = 2 before the ground at y = 0, so Ground is returned only when
        // the enemy bit is off.
        var found = _scene.Physics.Raycast(new Vector3(1f, 5f, 0f), -Vector3.UnitY, 10f, out var hit, mask);

        Assert.Equal(expected, found ? hit.Collider.GameObject.Name : "");
    }

    /// <summary>
    /// Each entry pairs the query name expected in the log with a call that has one bad argument.
    /// The default Quaternion is all zeros and so is no rotation. Both rays start above the ground,
    /// which a valid ray down would hit.
    /// </summary>
    public static TheoryData<string, Func<PhysicsWorld, bool>> BadQueries => new()
    {
        { "OverlapSphere", p => p.OverlapSphere(new Vector3(float.NaN, 0f, 0f), 1f, new Collider[4]) > 0 },
        { "OverlapSphere", p => p.OverlapSphere(Vector3.Zero, -1f, new Collider[4]) > 0 },
        { "OverlapBox", p => p.OverlapBox(Vector3.Zero, new Vector3(1f, -1f, 1f), Quaternion.Identity, new Collider[4]) > 0 },
        { "OverlapBox", p => p.OverlapBox(Vector3.Zero, Vector3.One, default, new Collider[4]) > 0 },
        { "CheckCapsule", p => p.CheckCapsule(Vector3.Zero, Vector3.UnitY, float.NaN) },
        { "Raycast", p => p.Raycast(new Vector3(0f, 5f, 0f), Vector3.Zero, 10f, out _) },
        { "Raycast", p => p.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, float.NaN, out _) },
    };

    [Theory]
    [MemberData(nameof(BadQueries))]
    public void BadQueryInputFindsNothingAndIsLogged(string query, Func<PhysicsWorld, bool> ask)
    {
        Assert.False(ask(_scene.Physics));
        // An empty answer alone could also mean that nothing was there; the log line shows that
        // the query was refused.
        Assert.True(_scene.LogLines.Contains($"{query} refused bad input"));
    }

    /// <summary>
    /// Only the first count slots are read, as the slots after them may still be null.
    /// </summary>
    private static string Names(Collider[] results, int count) =>
        string.Join(",", results.Take(count).Select(c => c.GameObject.Name));
}
