/*
 * Checks the camera's projection to the screen, its depth range, the choice of the main camera,
 * and the visibility and size tests of ViewVolume. AddCamera places cameras in the test's own
 * _world, and the expected pixels follow from the fixed 1280 by 720 Screen. Directions are taken
 * from the camera's transform where rotation matters, so the same expectations hold for different
 * poses.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Rendering;

namespace Tavrik.Engine.Tests.Rendering;

public class CameraTests
{
    private static readonly Vector2 Screen = new(1280f, 720f);

    /// <summary>
    /// Component errors are rethrown so that they fail the test that caused them.
    /// </summary>
    private readonly World _world = new(new WorldOptions { RethrowComponentErrors = true });

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 90f, 0f)]
    [InlineData(0f, 180f, 0f)]
    [InlineData(25f, -40f, 0f)]
    [InlineData(-60f, 135f, 15f)]
    public void TheCameraSeesItsOwnRightOnTheRightAndItsUpAbove(float pitch, float yaw, float roll)
    {
        var camera = AddCamera("cam", new Vector3(3f, 2f, -5f), QuaternionMath.Euler(pitch, yaw, roll));
        var ahead = camera.Transform.Position + (camera.Transform.Forward * 10f);

        Assert.True(camera.TryWorldToScreen(ahead, Screen, out var centre));
        Assert.True(camera.TryWorldToScreen(ahead + camera.Transform.Right, Screen, out var right));
        Assert.True(camera.TryWorldToScreen(ahead + camera.Transform.Up, Screen, out var up));
        // A point behind the camera must be refused; dividing by its negative depth would
        // otherwise mirror it onto the screen.
        Assert.False(camera.TryWorldToScreen(camera.Transform.Position - camera.Transform.Forward, Screen, out _));

        Assert.Equal(640f, centre.X, 2);
        Assert.Equal(360f, centre.Y, 2);
        // Screen Y grows downwards, so a point above the centre has a Y below 360. The half-pixel
        // limits catch a tilt, since the camera's own axes must stay level on screen even when it
        // is rolled.
        Assert.True(right.X > 700f && MathF.Abs(right.Y - 360f) < 0.5f, $"right showed at {right}");
        Assert.True(up.Y < 300f && MathF.Abs(up.X - 640f) < 0.5f, $"up showed at {up}");
    }

    [Fact]
    public void TheFieldOfViewSpansTheScreenHeightAndDepthSpansNearToFar()
    {
        var camera = AddCamera("cam", Vector3.Zero, Quaternion.Identity);
        camera.FieldOfView = 90f;
        camera.Near = 0.5f;
        camera.Far = 80f;

        // At 45 degrees up a point sits on the top edge of a 90 degree view.
        Assert.True(camera.TryWorldToScreen(new Vector3(0f, 4f, 4f), Screen, out var top));
        Assert.Equal(0f, top.Y, 2);

        // System.Numerics multiplies row vectors from the left, so the view matrix comes first.
        // Depth then runs from -1 at the near distance to 1 at the far one.
        var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix(Screen.X / Screen.Y);
        Assert.Equal(-1f, Depth(new Vector3(0f, 0f, 0.5f), viewProjection), 4);
        Assert.Equal(1f, Depth(new Vector3(0f, 0f, 80f), viewProjection), 4);
    }

    [Fact]
    public void MainPrefersTheTaggedCameraAndSkipsInactiveOrDisabledOnes()
    {
        Assert.Null(Camera.Main(_world));

        // The disabled camera is added before the others, so it would be picked if Main simply
        // took the first one found.
        var disabled = AddCamera("disabled", Vector3.Zero, Quaternion.Identity);
        disabled.Enabled = false;
        var first = AddCamera("first", Vector3.Zero, Quaternion.Identity);
        Assert.Same(first, Camera.Main(_world));

        var tagged = AddCamera("tagged", Vector3.Zero, Quaternion.Identity);
        tagged.GameObject.Tag = Tags.MainCamera;
        Assert.Same(tagged, Camera.Main(_world));

        // With the tagged camera inactive, the choice has to fall back to the untagged one.
        tagged.GameObject.SetActive(false);
        Assert.Same(first, Camera.Main(_world));
    }

    /// <summary>
    /// A sphere counts as seen if any part may reach into view: centred 0.3 behind the camera with
    /// radius 0.5, it still extends 0.2 in front. At depth 10 a radius of 0.5 is kept at x = 10.5
    /// and dropped at 11.2, which pins down the side edge.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 0f, -3f, 0.5f, false)]
    [InlineData(0f, 0f, -0.3f, 0.5f, true)]
    [InlineData(0f, 0f, 600f, 1f, false)]
    [InlineData(30f, 0f, 10f, 1f, false)]
    [InlineData(30f, 0f, 10f, 14f, true)]
    [InlineData(0f, -12f, 10f, 1f, false)]
    [InlineData(10.5f, 0f, 10f, 0.5f, true)]
    [InlineData(11.2f, 0f, 10f, 0.5f, false)]
    public void TheViewVolumeSkipsOnlyWhatIsWhollyOutOfSight(float x, float y, float z, float radius, bool seen)
    {
        var camera = AddCamera("cam", new Vector3(0f, 0f, 0f), Quaternion.Identity);

        var view = new ViewVolume(camera, Screen.X, Screen.Y);

        Assert.Equal(seen, view.CanSee(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void SizeOnScreenShrinksWithDistance()
    {
        var camera = AddCamera("cam", new Vector3(0f, 1f, -4f), QuaternionMath.Euler(0f, 0f, 0f));
        camera.FieldOfView = 90f;
        var view = new ViewVolume(camera, Screen.X, Screen.Y);

        // With a 90 degree view, 2 m tall at 1 m away fills the screen's height.
        Assert.Equal(720f, view.PixelsAcross(new Vector3(0f, 1f, -3f), 2f), 2);
        // This point is 10 m away, where a 90 degree view is 20 m high, so 1 m covers 720 / 20 =
        // 36 pixels.
        Assert.Equal(36f, view.PixelsAcross(new Vector3(0f, 1f, 6f), 1f), 2);
    }

    /// <summary>
    /// Dividing by W turns the clip position into the normalised depth that the near and far checks
    /// compare.
    /// </summary>
    private static float Depth(Vector3 point, Matrix4x4 viewProjection)
    {
        var clip = Vector4.Transform(new Vector4(point, 1f), viewProjection);
        return clip.Z / clip.W;
    }

    /// <summary>
    /// The order of calls matters where a test relies on which camera was added first.
    /// </summary>
    private Camera AddCamera(string name, Vector3 position, Quaternion rotation)
    {
        var obj = _world.CreateObject(name);
        obj.Transform.Position = position;
        obj.Transform.Rotation = rotation;
        return obj.AddComponent<Camera>();
    }
}
