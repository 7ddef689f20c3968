/*
 * Exercises UiSlider both through the pointer and through its properties. Build assembles a track
 * with a fill and a handle as children and wires them to the slider. The tests then check that the
 * value, the fill's right anchor and the handle's position agree.
 */
using System.Numerics;
using Tavrik.Engine.UI;

namespace Tavrik.Engine.Tests.UI;

public sealed class UiSliderTests
{
    private static (UiFixture Ui, UiSlider Slider, RectTransform Fill, RectTransform Handle) Build(bool wholeNumbers = false)
    {
        var ui = new UiFixture();
        var track = UiFactory.CreateImage(ui.Canvas.Transform, "Volume", UiColor.White);
        track.Rect().SetAnchored(UiAnchor.BottomLeft, new Vector2(600f, 500f), new Vector2(400f, 40f)); // x 400..800
        var fill = UiFactory.CreateImage(track.Transform, "Fill", UiColor.White).Rect().Stretch();
        // With both X anchors at 0 the fill starts empty; its AnchorMax.X then serves as the
        // filled fraction, 0 to 1.
        fill.AnchorMax = new Vector2(0f, 1f);
        var handle = UiFactory.CreateImage(track.Transform, "Handle", UiColor.White).Rect()
            .SetAnchored(UiAnchor.Left, Vector2.Zero, new Vector2(40f, 60f));
        var slider = track.AddComponent<UiSlider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.WholeNumbers = wholeNumbers;
        return (ui, slider, fill, handle);
    }

    [Fact]
    public void Pressing_and_dragging_set_the_value_and_move_fill_and_handle()
    {
        var (ui, slider, fill, handle) = Build();
        slider.Min = 0f;
        slider.Max = 10f;
        var changes = new List<float>();
        slider.OnValueChanged += changes.Add;

        ui.Pointer(new Vector2(500f, 500f), down: true);
        ui.Pointer(new Vector2(700f, 520f), down: true);
        ui.Pointer(new Vector2(2000f, 520f), down: true); // beyond the end: clamps
        ui.Pointer(new Vector2(2000f, 520f), down: false);

        // The track is 400 wide from x 400, so x 500 gives (500 - 400) / 400 * 10 = 2.5 and x 700
        // gives 7.5. The release at the clamped end adds no fourth change.
        Assert.Equal([2.5f, 7.5f, 10f], changes);
        Assert.Equal(1f, fill.AnchorMax.X);
        Assert.Equal(800f, handle.GetCanvasRect().Center.X, 0.01f);
    }

    /// <summary>
    /// NaN leaves the slider at its earlier value, 0 here, while -5 is clamped up to it.
    /// </summary>
    [Theory]
    [InlineData(false, 3.3f, 3.3f)]
    [InlineData(true, 3.3f, 3f)]
    [InlineData(false, -5f, 0f)]
    [InlineData(false, float.NaN, 0f)]
    public void Values_are_clamped_rounded_and_non_finite_ones_ignored(bool wholeNumbers, float value, float expected)
    {
        var (_, slider, fill, _) = Build(wholeNumbers);
        slider.Max = 10f;

        slider.Value = value;

        Assert.Equal(expected, slider.Value, 0.0001f);
        Assert.Equal(expected / 10f, fill.AnchorMax.X, 0.0001f);
    }

    /// <summary>
    /// Setting Min first must not let the old Max cut it down, and the value is lifted to the new
    /// minimum.
    /// </summary>
    [Fact]
    public void A_range_set_in_either_order_keeps_both_ends()
    {
        var (_, slider, _, _) = Build();

        slider.Min = 10f;
        slider.Max = 20f;

        Assert.Equal((10f, 20f, 10f), (slider.Min, slider.Max, slider.Value));
    }
}
