/*
 * Checks the staggered entrance of a popup in a bare world, without the game. Each test builds a
 * popup with plain child nodes, hands them to Popup_TweenUI as things to drop, scale or fade, and
 * leaves it inactive. Activating it starts the entrance, and a headless host advances the time
 * frame by frame. The nodes rest at zero offset and full scale, which is what the final checks
 * compare with.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Hosting;
using Tavrik.Engine.UI;
using Tavrik.Game.Menus;

namespace Tavrik.Game.Tests.Menus;

/// <summary>
/// Popup_TweenUI keeps its latest instance in a static, so these tests must not run beside others
/// that open popups.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class PopupEntranceTests
{
    /// <summary>Two drops and one pop: the first drops at once, the second 0.2 s later, the body and the pop at 0.4 s.</summary>
    [Fact]
    public void Elements_enter_one_after_another_at_the_given_delays_and_end_at_rest()
    {
        var world = new World();
        Popup_TweenUI entrance;
        GameObject popup, first, second, body, pop;
        using (world.BeginBuild())
        {
            popup = Node(world, "Popup", null);
            body = Node(world, "Body", popup.Transform);
            first = Node(world, "First", popup.Transform);
            second = Node(world, "Second", popup.Transform);
            pop = Node(world, "Pop", popup.Transform);
            entrance = popup.AddComponent<Popup_TweenUI>();
            entrance.popupScale = body;
            // The null entry must take no turn of its own: the second drop still comes at 0.2 s,
            // not at 0.4 s.
            entrance.MoveObj.AddRange([first, null, second]);
            entrance.ScaleObj.Add(pop);
            // Switched off before the build ends, so the entrance begins at the SetActive call
            // below and the frame count starts with it.
            popup.SetActive(false);
        }

        var host = new HeadlessHost(world);
        popup.SetActive(true);
        // Drops start at DropHeight and fall towards zero, so anything more than one unit below
        // the start has begun to move.
        var moved = (GameObject obj) => obj.GetComponent<RectTransform>()!.AnchoredPosition.Y < Popup_TweenUI.DropHeight - 1f;
        var grown = (GameObject obj) => obj.Transform.LocalScale.X > 0f;
        var seen = new List<string>();
        for (var frame = 1; frame <= 60; frame++)
        {
            host.RunFrames(1);
            // One digit each for first, second, body and pop: "1100" means both drops are under
            // way and nothing has grown yet.
            seen.Add($"{(moved(first) ? 1 : 0)}{(moved(second) ? 1 : 0)}{(grown(body) ? 1 : 0)}{(grown(pop) ? 1 : 0)}");
        }

        // What moved or grew by 0.05 s, 0.25 s and 0.45 s of real time, and just before 0.4 s.
        Assert.Equal(("1000", "1100", "1111"), (seen[2], seen[14], seen[26]));
        // Index n is frame n + 1 at 60 frames a second, so index 23 is frame 24, at 0.4 s. The
        // scaling may not show before then.
        Assert.Equal("1100", seen[23]);
        Assert.Equal((Vector2.Zero, Vector3.One, Vector3.One), (second.GetComponent<RectTransform>()!.AnchoredPosition, body.Transform.LocalScale, pop.Transform.LocalScale));
        Assert.Same(entrance, Popup_TweenUI._instance);
    }

    [Fact]
    public void Faded_elements_start_transparent_and_fade_back_in_and_closing_puts_everything_to_rest()
    {
        var world = new World();
        GameObject popup, shade, drop;
        using (world.BeginBuild())
        {
            popup = Node(world, "Popup", null);
            shade = Node(world, "Shade", popup.Transform);
            shade.AddComponent<UiImage>();
            drop = Node(world, "Drop", popup.Transform);
            var entrance = popup.AddComponent<Popup_TweenUI>();
            entrance.AlphaObjs.Add(shade);
            entrance.MoveObj.Add(drop);
            popup.SetActive(false);
        }

        var host = new HeadlessHost(world);
        var image = shade.GetComponent<UiImage>()!;
        popup.SetActive(true);
        // Read before any frame has run: the fade must start from clear at activation, or the
        // element would flash at full strength.
        Assert.Equal(0f, image.Alpha);
        host.RunFrames(3);
        // Closes after three frames, in the middle of the drop. The node must be at rest at once,
        // without another frame.
        popup.SetActive(false);
        Assert.Equal(Vector2.Zero, drop.GetComponent<RectTransform>()!.AnchoredPosition);
        popup.SetActive(true);
        // Half a second is enough for the fade to finish, and shows that an interrupted entrance
        // can be played again in full.
        host.RunFrames(30);
        Assert.Equal(1f, image.Alpha);
    }

    private static GameObject Node(World world, string name, Transform? parent)
    {
        var obj = world.CreateObject(name, parent);
        obj.AddComponent<RectTransform>().SetAnchored(UiAnchor.Center, Vector2.Zero, new Vector2(100f, 100f));
        return obj;
    }
}
