/*
 * Pins down how a window size becomes a canvas size and how points convert between the two. The
 * scale comes from the ratios of window to reference resolution, and the canvas size is the window
 * size divided by that scale. UiFixture supplies a canvas for a given window, while the blending
 * rule is checked on ComputeScale alone.
 */
using System.Numerics;
using Tavrik.Engine.UI;

namespace Tavrik.Engine.Tests.UI;

public sealed class CanvasTests
{
    [Theory]
    // 16:9 windows show exactly the reference canvas.
    [InlineData(1280, 720, 0f, 0f, 0f, 1080f)]
    [InlineData(1280, 720, 1280f, 720f, 1920f, 0f)]
    [InlineData(1280, 720, 640f, 180f, 960f, 810f)]
    [InlineData(3840, 2160, 960f, 540f, 480f, 810f)]
    // 4:3: scale sqrt(1024/1920 * 768/1080) = 0.615840; the canvas is 1662.77 x 1247.08.
    [InlineData(1024, 768, 0f, 768f, 0f, 0f)]
    [InlineData(1024, 768, 512f, 384f, 831.385f, 623.538f)]
    [InlineData(1024, 768, 1024f, 0f, 1662.77f, 1247.077f)]
    public void Window_pixels_map_to_canvas_units_with_y_up(int width, int height, float px, float py, float cx, float cy)
    {
        var ui = new UiFixture(width, height);

        // The y axis flips: in a 1024x768 window pixel y 768, the bottom edge, becomes canvas y 0,
        // and pixel y 0 becomes 768 / 0.61584 = 1247.08.
        var canvasPoint = ui.Canvas.ScreenToCanvas(new Vector2(px, py));

        Assert.Equal(cx, canvasPoint.X, 0.01f);
        Assert.Equal(cy, canvasPoint.Y, 0.01f);
        var back = ui.Canvas.CanvasToScreen(canvasPoint);
        Assert.Equal(px, back.X, 0.01f);
        Assert.Equal(py, back.Y, 0.01f);
    }

    /// <summary>
    /// The blend is geometric: halfway between 1.25 and 1 is sqrt(1.25 * 1) = 1.118034, where a
    /// plain average would give 1.125.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.25f)]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 1.118034f)]
    public void Match_blends_width_and_height_scale(float match, float expectedScale)
    {
        // A 2400x1080 window is 1.25 times the reference width at the same height.
        var scale = Canvas.ComputeScale(new Vector2(2400f, 1080f), Canvas.DefaultReferenceResolution, match);

        Assert.Equal(expectedScale, scale, 0.0001f);
    }

    [Theory]
    // Expand never shows less than the reference: the longer side of the window gets the extra room.
    [InlineData(1280, 720, 1920f, 1080f)]
    [InlineData(800, 600, 1920f, 1440f)]
    [InlineData(1024, 768, 1920f, 1440f)]
    [InlineData(2560, 1080, 2560f, 1080f)]
    [InlineData(720, 1280, 1920f, 3413.33f)]
    public void Expand_shows_the_whole_reference_canvas(int width, int height, float canvasWidth, float canvasHeight)
    {
        var ui = new UiFixture(width, height);
        // Expand uses the smaller ratio: 800x600 gives min(0.4167, 0.5556) = 0.4167, so the height
        // becomes 600 / 0.4167 = 1440.
        ui.Canvas.ScreenMatch = UiScreenMatch.Expand;

        Assert.Equal(canvasWidth, ui.Canvas.Size.X, 0.05f);
        Assert.Equal(canvasHeight, ui.Canvas.Size.Y, 0.05f);
    }

    [Fact]
    public void A_zero_sized_window_still_gives_a_finite_canvas()
    {
        // Zero pixels divided by a zero scale would be NaN, which would spread into the rects laid
        // out on the canvas.
        var ui = new UiFixture(0, 0);

        var size = ui.Canvas.Size;

        Assert.True(float.IsFinite(size.X) && float.IsFinite(size.Y) && size.X > 0f && size.Y > 0f, $"canvas {size}");
    }
}
