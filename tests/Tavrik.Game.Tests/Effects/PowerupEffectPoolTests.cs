/*
 * Throws a power-up effect at a crate, waits until it is spent and throws again, checking that the
 * pool hands back the same object with its state reset. The constructor builds the bolt, the crate
 * and the thrower, and runs one frame before the test begins.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Hosting;
using Tavrik.Engine.Physics;
using Tavrik.Engine.Rendering;
using Tavrik.Game.Effects;

namespace Tavrik.Game.Tests.Effects;

public sealed class PowerupEffectPoolTests
{
    private readonly World _world = new();
    private readonly HeadlessHost _host;
    private readonly PowerupEffectController _thrower;

    public PowerupEffectPoolTests()
    {
        _host = new HeadlessHost(_world);
        var bolt = new Prefab("Bolt", world =>
        {
            var root = world.CreateObject("Bolt");
            var flying = root.AddComponent<PowerupEffect>();
            flying.core = root.AddComponent<ShapeRenderer>();
            return root;
        });
        // A unit cube centred at z = 2, so its near face is at z = 1.5, in the path of a bolt
        // thrown from the origin.
        var wall = _world.CreateObject("Crate");
        wall.Layer = Layers.Enemy;
        wall.Transform.Position = new Vector3(0f, 0f, 2f);
        wall.AddComponent<BoxCollider>().Size = Vector3.One;
        _thrower = _world.CreateObject("Thrower").AddComponent<PowerupEffectController>();
        // CreateEffect(1) throws what is placed here at index 0.
        _thrower.slots[0] = new PowerupEffectSlot { effect = bolt, lifetime = 3f };
        _host.RunFrames(1);
    }

    [Fact]
    public void A_throw_after_a_spent_one_flies_its_copy_again_fresh_from_the_hand()
    {
        var first = _thrower.CreateEffect(1)!;
        _host.StepUntil(() => !first.ActiveSelf, 120, "the first throw to strike the crate and go");
        Assert.False(first.GetComponent<ShapeRenderer>()!.Visible);

        var again = _thrower.CreateEffect(1)!;
        var flying = again.GetComponent<PowerupEffect>()!;

        // Being the same object, the second bolt would show any leftover of the first: inactive,
        // spent, still holding the crate as struck, hidden, or lying where it hit.
        Assert.Same(first, again);
        Assert.Equal((true, false, null, true), (again.ActiveSelf, flying.IsSpent, flying.StruckCollider, flying.core!.Visible));
        Assert.Equal(Vector3.Zero, again.Transform.Position);
        _host.StepUntil(() => flying.IsSpent, 120, "the second throw to strike the crate too");
    }
}
