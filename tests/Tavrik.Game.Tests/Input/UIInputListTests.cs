/*
 * Feeds actions straight to the input manager and checks which of them the icon history keeps, how
 * many, and where it places them.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Contracts;
using Tavrik.Game.Input;

namespace Tavrik.Game.Tests.Input;

[Collection(StaticStateCollection.Name)]
public sealed class UIInputListTests
{
    [Fact]
    public void Presses_with_an_icon_add_it_newest_at_the_origin_and_only_the_newest_stay()
    {
        using var f = new TouchControlsFixture();
        // Only Punch gets an icon, so the Kick press below must add nothing.
        f.World.Resources.Register(new Prefab(UIInputList.IconResourcePrefix + "Punch", w => w.CreateObject("icon").AddComponent<RectTransform>().GameObject));
        var list = f.World.CreateObject("History", f.Controls.Transform);
        list.AddComponent<RectTransform>();
        var history = list.AddComponent<UIInputList>();
        history.maxIconCount = 3;
        f.Frames();

        foreach (var (action, state) in new[] { ("Punch", BUTTONSTATE.PRESS), ("Punch", BUTTONSTATE.RELEASE), ("Kick", BUTTONSTATE.PRESS) })
        {
            f.Manager!.OnTouchScreenInputEvent(action, state);
        }

        // Of the three events just the Punch press counts: the release is ignored and Kick has no
        // icon.
        Assert.Equal(1, list.Transform.ChildCount);
        for (var i = 0; i < 4; i++)
        {
            f.Manager!.OnTouchScreenInputEvent(InputActions.Punch, BUTTONSTATE.PRESS);
        }

        // Five Punch presses have been made by now; with a limit of 3, the two oldest must be gone
        // after this frame.
        f.Frames();
        Assert.Equal(3, list.Transform.ChildCount);
        Assert.All(list.Transform.Children, c => Assert.Equal("Punch", c.GameObject.Name));
        // The newest icon is the last child and sits at the origin. Each older one is a spacing
        // further out, so child 0 is two spacings away.
        Assert.Equal(Vector2.Zero, list.Transform.GetChild(2).GameObject.GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.Equal(history.iconSpacing * 2f, list.Transform.GetChild(0).GameObject.GetComponent<RectTransform>()!.AnchoredPosition);
    }
}
