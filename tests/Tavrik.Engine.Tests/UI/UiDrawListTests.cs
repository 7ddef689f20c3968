/*
 * Checks which graphics a draw list collects for a canvas and in what order. A single tree holds
 * an inactive object, a disabled graphic and a nested canvas, and the names in the list are
 * compared after each Build.
 */
using Tavrik.Engine.UI;

namespace Tavrik.Engine.Tests.UI;

public sealed class UiDrawListTests
{
    [Fact]
    public void Graphics_come_depth_first_skipping_hidden_ones_and_nested_canvases()
    {
        var ui = new UiFixture();
        var root = ui.Canvas.Transform;
        var panel = UiFactory.CreateImage(root, "Panel", UiColor.White);
        UiFactory.CreateText(panel.Transform, "Title", "Hi", 40f, UiColor.White);
        var hidden = UiFactory.CreateImage(panel.Transform, "Hidden", UiColor.White);
        UiFactory.CreateImage(hidden.Transform, "UnderHidden", UiColor.White);
        // Deactivating the object drops its whole subtree, so UnderHidden goes as well.
        hidden.GameObject.SetActive(false);
        var disabled = UiFactory.CreateImage(panel.Transform, "Disabled", UiColor.White);
        UiFactory.CreateImage(disabled.Transform, "UnderDisabled", UiColor.White);
        // Disabling only the component hides that graphic alone; its child UnderDisabled is still
        // drawn.
        disabled.Enabled = false;
        var layer = UiFactory.CreateCanvas(ui.World, "Layer", sortOrder: 3);
        layer.Transform.SetParent(panel.Transform);
        UiFactory.CreateImage(layer.Transform, "InLayer", UiColor.White);
        UiFactory.CreateImage(root, "Footer", UiColor.White);
        var list = new UiDrawList();

        list.Build(ui.Canvas);

        Assert.Equal(["Panel", "Title", "UnderDisabled", "Footer"], list.Items.Select(i => i.Graphic.GameObject.Name));
        // Building again replaces the earlier items, and the nested canvas yields its own graphics
        // only when it is the one passed in.
        list.Build(layer);
        Assert.Equal(["InLayer"], list.Items.Select(i => i.Graphic.GameObject.Name));
    }
}
