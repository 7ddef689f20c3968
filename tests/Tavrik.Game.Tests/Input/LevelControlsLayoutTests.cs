/*
 * Starts a level at several window sizes and checks the rectangles of its on-screen controls. The
 * controls come from the menu's touch controls and from a few objects found by name, and their
 * boxes are all taken in canvas coordinates. Each box is then tested against the canvas and
 * against the other boxes.
 */
using Tavrik.Engine.Core;
using Tavrik.Engine.Storage;
using Tavrik.Engine.UI;
using Tavrik.Game.Flow;
using Tavrik.Game.Input;
using Tavrik.Game.Menus;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Input;

/// <summary>In a running level every control, the help and pause buttons and the health cards sit apart and inside the window.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class LevelControlsLayoutTests
{
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void No_control_of_the_level_screen_overlaps_another_or_leaves_the_window(int width, int height)
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("firstTimeuser", 1);
        var game = new GameFixture(store);
        // The size is set before the launch, so the level's screen is laid out for it from the
        // start.
        game.World.Screen.Width = width;
        game.World.Screen.Height = height;
        DirectLaunch.Start(game.World, 2, 0);
        game.Host.StepUntil(() => game.World.Find("PauseBtn") is not null, 300, "the level to show its pause button");

        var menu = MenuManager.instance!;
        var buttons = new List<UIButton>();
        menu.touchScreenControls!.GetComponentsInChildren(buttons);
        var controls = buttons.Select(b => b.GameObject).ToList();
        controls.Add(menu.touchScreenControls.GetComponentInChildren<UIJoystick>()!.GameObject);
        controls.AddRange(new[] { "HelpBtn", "PauseBtn", "PlayerHealthBar", "EnemyHealthBar" }.Select(game.Find));
        // Guards against a hollow pass: if the touch buttons were not collected, there would be
        // little left to overlap.
        Assert.Contains(controls, c => c.Name == "FireBtn");

        var canvas = menu.GetComponent<Canvas>()!.Rect;
        var boxes = controls.Select(c => (c.Name, Box: c.GetComponent<RectTransform>()!.GetCanvasRect())).ToList();
        foreach (var (name, box) in boxes)
        {
            // A box may touch the canvas edge, but not cross it.
            Assert.True(box.X >= canvas.X && box.Y >= canvas.Y && box.XMax <= canvas.XMax && box.YMax <= canvas.YMax, $"{name} leaves the window");
        }

        for (var i = 0; i < boxes.Count; i++)
        {
            // Starting at i + 1 tests each pair once and never a box against itself.
            for (var j = i + 1; j < boxes.Count; j++)
            {
                var (a, b) = (boxes[i].Box, boxes[j].Box);
                // Boxes overlap only if they do so on both axes. Spans 0 to 10 and 10 to 20 merely
                // touch, since 10 < 10 is false, and that is allowed.
                Assert.False(a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax, $"{boxes[i].Name} overlaps {boxes[j].Name}");
            }
        }
    }
}
