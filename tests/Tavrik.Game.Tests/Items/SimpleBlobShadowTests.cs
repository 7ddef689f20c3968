/*
 * Places a bone at a given height, with or without ground below, and checks after one frame
 * whether the blob shadow is visible, how large it is and where it lies.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Rendering;
using Tavrik.Game.Items;

namespace Tavrik.Game.Tests.Items;

public sealed class SimpleBlobShadowTests
{
    /// <summary>
    /// The shadow has size 1 at height 0 and size 2 at height 2. At height 12 the ground is out of
    /// reach, so it hides as if there were none; the size in the hidden rows is not checked.
    /// </summary>
    [Theory]
    [InlineData(0f, true, 1f, true)]
    [InlineData(2f, true, 2f, true)]
    [InlineData(12f, true, 0f, false)]
    [InlineData(1f, false, 0f, false)]
    public void The_shadow_grows_with_height_and_hides_without_ground(float height, bool ground, float size, bool shown)
    {
        var stage = new ItemStage();
        ShapeRenderer mesh;
        using (stage.World.BeginBuild())
        {
            if (ground)
            {
                stage.Ground();
            }

            var bone = stage.World.CreateObject("Bone");
            bone.Transform.Position = new Vector3(1f, height, 0f);
            var shadowObject = stage.World.CreateObject("Shadow");
            mesh = shadowObject.AddComponent<ShapeRenderer>();
            var shadow = shadowObject.AddComponent<SimpleBlobShadow>();
            shadow.FollowBone = bone.Transform;
            shadow.Yoffset = 0.02f;
        }

        stage.Host.RunFrames(1);
        Assert.Equal(shown, mesh.Visible);
        if (shown)
        {
            Assert.Equal(size, mesh.Transform.LocalScale.X, 3);
            // The shadow takes x and z from the bone but its height from the ground plus Yoffset.
            Assert.Equal(new Vector3(1f, 0.02f, 0f), mesh.Transform.Position);
        }
    }
}
