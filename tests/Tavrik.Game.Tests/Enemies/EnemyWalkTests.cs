/*
 * Walks one enemy from x = -4 towards a hero at x = 4 and sorts its final position into an
 * outcome. The ground, gap or wall between them is built from box colliders first, then the frames
 * run, and the spotted flags must agree with the obstacle.
 */
using System.Numerics;
using Tavrik.Engine.Animation;
using Tavrik.Engine.Core;
using Tavrik.Engine.Hosting;
using Tavrik.Engine.Physics;
using Tavrik.Game.Contracts;
using Tavrik.Game.Enemies;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Enemies;

[Collection(StaticStateCollection.Name)]
public sealed class EnemyWalkTests
{
    [Theory]
    [InlineData("drop", false, "stops")]
    [InlineData("drop", true, "falls")]
    [InlineData("wall", false, "stops")]
    [InlineData("none", false, "arrives")]
    public void A_walking_enemy_stops_short_of_a_wall_or_a_drop_unless_it_ignores_cliffs(string obstacle, bool ignoreCliffs, string outcome)
    {
        ClassValues.Reset();
        var world = new World(new WorldOptions { RethrowComponentErrors = true });
        var host = new HeadlessHost(world);
        if (obstacle == "drop")
        {
            // Each piece is 8 long, so they cover -10 to -2 and 2 to 10, leaving a gap 4 wide.
            Ground(world, -6f, 8f);
            Ground(world, 6f, 8f);
        }
        else
        {
            Ground(world, -2f, 24f);
        }
        if (obstacle == "wall")
        {
            // Centred on -1 and 0.4 thick, the wall turns its near face to the enemy at x = -1.2.
            Box(world, new Vector3(-1f, 1f, 0f), new Vector3(0.4f, 2f, 6f));
        }

        var player = world.CreateObject("Hero");
        player.Tag = Tags.Player;
        player.Transform.Position = new Vector3(4f, 0f, 0f);
        var enemy = TestEnemy.Spawn(world, new Vector3(-4f, 0f, 0f), e => e.ignoreCliffs = ignoreCliffs);
        host.RunFrames(300);

        var position = enemy.Transform.Position;
        // Falling is tested first because a fallen enemy's x could also fit a later case. The stop
        // range takes in both the edge at -2 and the wall face at -1.2.
        var seen = position switch
        {
            { Y: < -1f } => "falls",
            { X: > -3f and < -1.2f } => "stops",
            { X: > 2f } => "arrives",
            _ => $"stands at {position}",
        };
        Assert.Equal(outcome, seen);
        Assert.Equal(obstacle == "drop" && !ignoreCliffs, enemy.cliffSpotted);
        Assert.Equal(obstacle == "wall", enemy.wallspotted);
        if (outcome == "stops")
        {
            // Standing still is not enough: the animator must not be left playing a walk on the
            // spot.
            Assert.Equal(0f, enemy.GetComponentInChildren<Animator>()!.GetFloat(AnimatorParameters.MovementSpeed));
        }
    }

    /// <summary>
    /// A box 1 high centred at y = -0.5 puts the walking surface at y = 0, where the enemy and hero
    /// are placed.
    /// </summary>
    private static void Ground(World world, float x, float length) =>
        Box(world, new Vector3(x, -0.5f, 0f), new Vector3(length, 1f, 6f));

    private static void Box(World world, Vector3 position, Vector3 size)
    {
        var box = world.CreateObject("Box").AddComponent<BoxCollider>();
        box.GameObject.Layer = Layers.Environment;
        box.Transform.Position = position;
        box.Size = size;
    }
}
