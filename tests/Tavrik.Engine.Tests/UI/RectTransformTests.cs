/*
 * Checks how anchors, pivot, position, size, scale and rotation combine into a rect in canvas
 * units, with the origin at the bottom left and y up. Each test builds rects under a UiFixture
 * canvas, changes a property and reads the result straight back, without stepping a frame, so
 * layout has to be computed on demand. Most fixtures use a 1920x1080 window, where one pixel is
 * one canvas unit and the expected numbers can be worked out by hand. Comparisons go through
 * AssertRect and AssertClose, which allow for rounding.
 */
using System.Numerics;
using Tavrik.Engine.UI;

namespace Tavrik.Engine.Tests.UI;

public sealed class RectTransformTests
{
    // Parent: the 1920x1080 canvas (a 16:9 window).
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 860f, 490f, 200f, 100f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 20f, 30f, 200f, 100f, 20f, 30f, 200f, 100f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -20f, -30f, 200f, 100f, 1700f, 950f, 200f, 100f)]
    [InlineData(0f, 1f, 0f, 1f, 0.5f, 0.5f, 150f, -60f, 300f, 120f, 0f, 960f, 300f, 120f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -20f, 20f, 10f, 1880f, 1060f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 0f, 0f, 80f, 0f, 0f, 1920f, 80f)]
    [InlineData(0.25f, 0.5f, 0.75f, 0.5f, 0f, 1f, 10f, 0f, 0f, 50f, 490f, 490f, 960f, 50f)]
    public void Anchors_pivot_position_and_size_place_the_rect(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float x, float y, float width, float height)
    {
        var ui = new UiFixture(1920, 1080);
        var rect = UiFactory.CreateRect(ui.Canvas.Transform, "Element");
        // The size is the anchor span plus SizeDelta, and the pivot sits at the same fraction of
        // the anchor span, moved by AnchoredPosition. In the last case the span is 960 wide from x
        // 480, so the pivot is at (490, 540); being the top-left corner, it puts the bottom at 540
        // - 50 = 490.
        rect.AnchorMin = new Vector2(minX, minY);
        rect.AnchorMax = new Vector2(maxX, maxY);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.AnchoredPosition = new Vector2(posX, posY);
        rect.SizeDelta = new Vector2(sizeX, sizeY);

        AssertRect(new UiRect(x, y, width, height), rect.GetCanvasRect());
    }

    [Fact]
    public void Nested_rects_follow_parent_rect_and_scale_around_pivots()
    {
        var ui = new UiFixture(1920, 1080);
        var panel = UiFactory.CreateRect(ui.Canvas.Transform, "Panel").SetAnchored(UiAnchor.Center, new Vector2(100f, 0f), new Vector2(400f, 200f));
        var corner = UiFactory.CreateRect(panel.Transform, "Corner").SetAnchored(UiAnchor.TopRight, new Vector2(-10f, -10f), new Vector2(40f, 20f), UiAnchor.TopRight);
        // The margins are left, bottom, right, top: the width is 400 - 10 - 30 = 360 and the
        // height 200 - 20 - 40 = 140.
        var fill = UiFactory.CreateRect(panel.Transform, "Fill").Stretch(10f, 20f, 30f, 40f);

        // Unscaled: the panel spans x 860..1260, y 440..640.
        AssertRect(new UiRect(1210f, 610f, 40f, 20f), corner.GetCanvasRect());
        AssertRect(new UiRect(870f, 460f, 360f, 140f), fill.GetCanvasRect());

        // Scaling the panel about its centre (1060, 540) doubles every offset from it, children included.
        panel.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        AssertRect(new UiRect(660f, 340f, 800f, 400f), panel.GetCanvasRect());
        // The corner's lower left was (150, 70) from the panel's pivot; doubled, that is (300,
        // 140), giving (1360, 680).
        AssertRect(new UiRect(1360f, 680f, 80f, 40f), corner.GetCanvasRect());

        // The child's own scale works around its own pivot (its top-right corner), on top of the parent's.
        corner.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        // The top-right corner stays at (1440, 720) while the size halves to 40x20, so the lower
        // left moves to (1400, 700).
        AssertRect(new UiRect(1400f, 700f, 40f, 20f), corner.GetCanvasRect());
    }

    [Fact]
    public void Zero_scale_collapses_to_the_pivot()
    {
        var ui = new UiFixture(1920, 1080);
        var rect = UiFactory.CreateRect(ui.Canvas.Transform, "Popup").SetAnchored(UiAnchor.Center, new Vector2(0f, 100f), new Vector2(600f, 400f));
        rect.Transform.LocalScale = Vector3.Zero;

        // The pivot is the canvas centre raised by 100, so a popup growing from zero scale starts
        // at (960, 640) and not at the origin.
        AssertRect(new UiRect(960f, 640f, 0f, 0f), rect.GetCanvasRect());
    }

    [Fact]
    public void Stretched_rect_follows_the_canvas_when_the_window_changes_shape()
    {
        var ui = new UiFixture(1920, 1080);
        var bar = UiFactory.CreateRect(ui.Canvas.Transform, "TopBar");
        bar.Stretch(bottom: 880f);
        ui.World.Screen.Width = 2400; // 20:9 phone shape at the same height

        // With both ratios blended the scale is 1.118, so the canvas becomes about 2146.6 x 966
        // and the bar shrinks from 200 high to about 86.
        var size = ui.Canvas.Size;
        Assert.True(size.X > 1920f && size.Y < 1080f, $"canvas {size}");
        AssertRect(new UiRect(0f, 880f, size.X, size.Y - 880f), bar.GetCanvasRect());
    }

    [Fact]
    public void Canvas_position_round_trips_through_a_scaled_parent()
    {
        var ui = new UiFixture(1920, 1080);
        var panel = UiFactory.CreateRect(ui.Canvas.Transform, "Panel").SetAnchored(UiAnchor.BottomLeft, new Vector2(500f, 300f), new Vector2(400f, 400f));
        panel.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var knob = UiFactory.CreateRect(panel.Transform, "Knob").SetAnchored(UiAnchor.Center, Vector2.Zero, new Vector2(50f, 50f));

        // Setting the canvas position has to undo the parent's scale: (560, 260) is (60, -40) from
        // the panel's centre at (500, 300), and halving that gives (30, -20).
        knob.CanvasPosition = new Vector2(560f, 260f);

        Assert.Equal(new Vector2(30f, -20f), knob.AnchoredPosition);
        AssertClose(new Vector2(560f, 260f), knob.CanvasPosition);
        AssertClose(new Vector2(30f, -20f), panel.CanvasToLocal(new Vector2(560f, 260f)));
    }

    [Fact]
    public void Rotation_about_z_turns_the_rect_around_its_pivot()
    {
        var ui = new UiFixture(1920, 1080);
        var rect = UiFactory.CreateRect(ui.Canvas.Transform, "Bar").SetAnchored(UiAnchor.BottomLeft, new Vector2(500f, 500f), new Vector2(200f, 20f));
        rect.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);

        // Unrotated, the bar spans x 400..600 and y 490..510. A quarter turn about its centre
        // swaps the extents to x 490..510 and y 400..600.
        AssertRect(new UiRect(490f, 400f, 20f, 200f), rect.GetCanvasRect());
        Assert.True(rect.ContainsCanvasPoint(new Vector2(500f, 590f)));
        // This point lay inside the bar before the turn, so a hit test that ignored rotation would
        // wrongly accept it.
        Assert.False(rect.ContainsCanvasPoint(new Vector2(590f, 500f)));
    }

    [Fact]
    public void Non_finite_values_are_ignored_with_a_log_line()
    {
        var ui = new UiFixture(1920, 1080);
        var rect = UiFactory.CreateRect(ui.Canvas.Transform, "Element").SetAnchored(UiAnchor.Center, Vector2.Zero, new Vector2(10f, 10f));

        // One bad component rejects the whole vector: the finite 5 must not be stored either.
        rect.SizeDelta = new Vector2(float.NaN, 5f);
        rect.AnchoredPosition = new Vector2(0f, float.PositiveInfinity);

        Assert.Equal(new Vector2(10f, 10f), rect.SizeDelta);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
        Assert.True(ui.LogSink.Contains("non-finite SizeDelta"));
        Assert.True(ui.LogSink.Contains("non-finite AnchoredPosition"));
    }

    private static void AssertRect(UiRect expected, UiRect actual)
    {
        AssertClose(expected.Min, actual.Min);
        AssertClose(expected.Size, actual.Size);
    }

    /// <summary>
    /// A NaN coordinate fails here too, because a comparison with NaN is false.
    /// </summary>
    private static void AssertClose(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
