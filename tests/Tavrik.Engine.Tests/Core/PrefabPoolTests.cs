/*
 * Checks that the pool reuses released copies of a prefab and hands out no copy that is in use or
 * destroyed. Each new copy carries a Probe writing to the shared journal, so the tests can tell a
 * reused copy from a new one by its calls as well as by reference.
 */
using System.Numerics;
using Tavrik.Engine.Core;

namespace Tavrik.Engine.Tests.Core;

public sealed class PrefabPoolTests
{
    private readonly World _world = new();
    private readonly List<string> _journal = [];
    private readonly Prefab _spark;

    public PrefabPoolTests() => _spark = new Prefab("Spark", world =>
    {
        var root = world.CreateObject("Spark");
        var probe = root.AddComponent<Probe>();
        probe.Journal = _journal;
        probe.Label = "spark";
        return root;
    });

    [Fact]
    public void A_released_copy_comes_back_switched_on_at_the_new_pose_enabled_again_and_updated_after_what_was_made_before_it()
    {
        var first = _world.Pool.Spawn(_spark, Vector3.Zero, Quaternion.Identity);
        _world.Step(0.02f);
        _world.Pool.Release(first);
        // Made after the first copy but before its reuse, to show where the reused copy lands in
        // the update order.
        var later = _world.CreateObject("Later").AddComponent<Probe>();
        later.Journal = _journal;
        later.Label = "later";
        _world.Step(0.02f);
        _journal.Clear();

        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        var again = _world.Pool.Spawn(_spark, new Vector3(3f, 1f, 0f), turn);
        _world.Step(0.02f);

        Assert.Same(first, again);
        Assert.True(again.ActiveSelf);
        Assert.Equal((new Vector3(3f, 1f, 0f), turn), (again.Transform.Position, again.Transform.Rotation));
        // No Awake or Start, since the copy had both in its first life. It now updates after
        // "later", although it was made earlier.
        Assert.Equal(
            ["spark.OnEnable", "later.FixedUpdate", "spark.FixedUpdate", "later.Update", "spark.Update", "later.LateUpdate", "spark.LateUpdate"],
            _journal);
    }

    [Fact]
    public void Copies_in_use_destroyed_or_not_from_the_pool_are_never_handed_out()
    {
        var inUse = _world.Pool.Spawn(_spark, Vector3.Zero, Quaternion.Identity);
        var gone = _world.Pool.Spawn(_spark, Vector3.Zero, Quaternion.Identity);
        _world.Pool.Release(gone);
        // Destroyed while waiting in the pool, so the pool must pass it over.
        _world.Destroy(gone);
        var stranger = _world.CreateObject("Stranger");
        _world.Pool.Release(stranger);
        // Destruction happens at frame end. The stranger, which the pool did not make, is
        // destroyed by its release.
        _world.Step(0.02f);

        var next = _world.Pool.Spawn(_spark, Vector3.Zero, Quaternion.Identity);

        Assert.NotSame(inUse, next);
        Assert.NotSame(gone, next);
        Assert.True(stranger.IsDestroyed);
    }
}
