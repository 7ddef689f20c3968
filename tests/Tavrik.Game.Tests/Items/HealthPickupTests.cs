/*
 * Puts players near a health pickup and checks who is healed, by how much, and that the pickup is
 * used up.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Game.Combat;
using Tavrik.Game.Items;

namespace Tavrik.Game.Tests.Items;

[Collection(StaticStateCollection.Name)]
public sealed class HealthPickupTests
{
    /// <summary>
    /// 95 + 20 would be 115 and is held at 100, while 40 + 20 gives 60. A player already at 100
    /// still uses the pickup up.
    /// </summary>
    [Theory]
    [InlineData(95f, 20, 100f)]
    [InlineData(100f, 20, 100f)]
    [InlineData(40f, 20, 60f)]
    public void Every_player_in_range_that_frame_is_healed_up_to_the_maximum_and_the_pickup_goes(float hp, int restore, float after)
    {
        var stage = new ItemStage();
        GameObject first, second, far, pickup;
        using (stage.World.BeginBuild())
        {
            // The pickup stays at the origin, with two players half a unit to either side and a
            // third 5 units off, who must keep the starting health.
            first = stage.Unit("P1", Tags.Player, new Vector3(0.5f, 0f, 0f), hp);
            second = stage.Unit("P2", Tags.Player, new Vector3(-0.5f, 0f, 0f), hp);
            far = stage.Unit("P3", Tags.Player, new Vector3(5f, 0f, 0f), hp);
            pickup = stage.World.CreateObject("Health");
            pickup.AddComponent<HealthPickup>().RestoreHP = restore;
        }

        stage.Host.RunFrames(2);
        Assert.Equal(
            (after, after, hp, true),
            (first.GetComponent<HealthSystem>()!.CurrentHp, second.GetComponent<HealthSystem>()!.CurrentHp, far.GetComponent<HealthSystem>()!.CurrentHp, pickup.IsDestroyed));
    }

    [Fact]
    public void A_player_without_health_uses_it_up_with_a_log_line()
    {
        var stage = new ItemStage();
        GameObject pickup;
        using (stage.World.BeginBuild())
        {
            // Tagged as a player but given no HealthSystem, so the pickup finds someone to heal
            // and nothing to add to.
            stage.World.CreateObject("Ghost").Tag = Tags.Player;
            pickup = stage.World.CreateObject("Health");
            pickup.AddComponent<HealthPickup>();
        }

        stage.Host.RunFrames(2);
        Assert.True(pickup.IsDestroyed);
        Assert.True(stage.Log.Contains("no health system found on Ghost"));
    }
}
