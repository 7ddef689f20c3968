/*
 * Sends a unit the death message and follows the item it drops, from the toss until it lies on the
 * ground.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Game.Contracts;
using Tavrik.Game.Items;

namespace Tavrik.Game.Tests.Items;

public sealed class DroppedItemTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_dying_unit_drops_its_item_which_is_tossed_up_and_comes_to_rest_on_the_ground(bool withItem)
    {
        var stage = new ItemStage();
        GameObject unit;
        using (stage.World.BeginBuild())
        {
            stage.Ground();
            unit = stage.World.CreateObject("Demon");
            unit.Transform.Position = new Vector3(2f, 0f, 0f);
            unit.AddComponent<SpawnItemOnDestroy>().itemToSpawn = withItem ? Dropped() : null;
        }

        stage.Host.RunFrames(1);
        // The drop is set off by this message; the test never destroys the unit itself.
        unit.SendMessage(Messages.Death);
        stage.Host.RunFrames(3);
        var item = stage.World.Find("Drop");
        Assert.Equal(withItem, item is not null);
        if (item is null)
        {
            return;
        }

        Assert.True(item.Transform.Position.Y > 1.5f, "tossed up from the offset");
        stage.Host.RunFrames(180);
        // The top of the ground is at height 0, and the item's own position ends there, not 0.1
        // higher as its ball's radius would suggest. Its collider is a trigger, so the test adds
        // RestOnGround to bring it to a stop.
        Assert.Equal(new Vector3(2f, 0f, 0f), item.Transform.Position);
    }

    private static Prefab Dropped() => new("Drop", world =>
    {
        var go = world.CreateObject("Drop");
        go.AddComponent<Rigidbody>();
        var ball = go.AddComponent<SphereCollider>();
        ball.Radius = 0.1f;
        ball.IsTrigger = true;
        go.AddComponent<RestOnGround>();
        return go;
    });
}
