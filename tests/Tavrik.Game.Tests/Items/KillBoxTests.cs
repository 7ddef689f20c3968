/*
 * Drops a unit into a kill box and checks that it is removed without the scene being restarted.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Game.Items;

namespace Tavrik.Game.Tests.Items;

[Collection(StaticStateCollection.Name)]
public sealed class KillBoxTests
{
    [Theory]
    [InlineData(Tags.Player)]
    [InlineData(Tags.Enemy)]
    public void Without_restart_flags_whatever_falls_in_is_removed_and_the_scene_stays(string tag)
    {
        var stage = new ItemStage();
        GameObject unit;
        using (stage.World.BeginBuild())
        {
            var pit = stage.World.CreateObject("Pit");
            var box = pit.AddComponent<BoxCollider>();
            box.Size = new Vector3(2f, 1f, 6f);
            box.IsTrigger = true;
            pit.AddComponent<KillBox>();
            unit = stage.Unit("Faller", tag, new Vector3(0f, 3f, 0f));
            // Unit switches gravity off, so without this the faller would stay at height 3, above
            // a trigger that reaches only to 0.5.
            unit.GetComponent<Rigidbody>()!.UseGravity = true;
        }

        var scene = stage.World.Scenes.ActiveScene;
        stage.Host.StepUntil(() => unit.IsDestroyed, 120, "the faller to be removed");
        // Another 60 frames give a delayed scene change time to show itself before the scene is
        // compared.
        stage.Host.RunFrames(60);
        Assert.Same(scene, stage.World.Scenes.ActiveScene);
        Assert.True(stage.Log.Contains("Faller (" + tag + ") fell in and is removed"));
    }
}
