/*
 * Tests the sounds and selection of menu buttons that carry UIButtonEvents. BuildMenu makes an
 * inactive two-button menu in the fixture's world; a test shows it, steps frames and reads the
 * selected object and the count of played sounds. The top button selects itself on opening, and
 * that selection has to be silent.
 */
using System.Numerics;
using Tavrik.Content.Menus;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Contracts;
using Tavrik.Game.Input;

namespace Tavrik.Game.Tests.Input;

[Collection(StaticStateCollection.Name)]
public sealed class UIButtonEventsTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Selection_sounds_only_after_the_menu_has_been_open_a_moment_also_while_paused(float timeScale)
    {
        using var f = new TouchControlsFixture();
        // At 0 scaled time stands still, so the quiet period after opening must not depend on it.
        f.World.Time.BaseTimeScale = timeScale;
        var (menu, top, bottom) = BuildMenu(f.World);
        menu.SetActive(true);
        f.Frames();
        Assert.Equal(top, f.UiEvents.Selected);
        Assert.Equal(0, f.Sounds.Played("select"));

        f.Frames(10);
        f.UiEvents.SetSelected(bottom);
        // A count of exactly 1 also shows that the automatic selection was not merely sounded
        // late.
        Assert.Equal(1, f.Sounds.Played("select"));

        f.UiEvents.SimulateClick(bottom);
        Assert.Equal(1, f.Sounds.Played("press"));
    }

    [Fact]
    public void A_direction_action_moves_the_selection_to_the_neighbour_one_frame_later()
    {
        using var f = new TouchControlsFixture();
        f.Controls.SetActive(false);
        var (menu, top, bottom) = BuildMenu(f.World);
        menu.SetActive(true);
        f.Frames();

        // Nothing lies above the top button, so Up leaves the selection alone.
        f.Manager!.OnTouchScreenInputEvent(InputActions.Up, BUTTONSTATE.PRESS);
        f.Frames();
        Assert.Equal(top, f.UiEvents.Selected);

        f.Manager.OnTouchScreenInputEvent(InputActions.Down, BUTTONSTATE.PRESS);
        // The action alone changes nothing yet; the move shows only after the next frame.
        Assert.Equal(top, f.UiEvents.Selected);
        f.Frames();
        Assert.Equal(bottom, f.UiEvents.Selected);
    }

    private static (GameObject Menu, GameObject Top, GameObject Bottom) BuildMenu(World world)
    {
        var ui = new MenuWidgets(world);
        var menu = world.CreateObject("Menu");
        menu.AddComponent<RectTransform>();
        menu.AddComponent<Canvas>();
        // Kept inactive while it is filled, because MenuButton sets the event fields after adding
        // the component and they must be in place before the menu is shown.
        menu.SetActive(false);
        var top = MenuButton(ui, menu, "Top", 150f, selectOnStart: true);
        var bottom = MenuButton(ui, menu, "Bottom", -150f, selectOnStart: false);
        return (menu, top, bottom);
    }

    private static GameObject MenuButton(MenuWidgets ui, GameObject menu, string name, float y, bool selectOnStart)
    {
        var button = ui.Button(name, menu.Transform, UiAnchor.Center, new Vector2(0f, y), new Vector2(400f, 120f), MenuStyle.Green, MenuStyle.GreenDark, name, null);
        var events = button.AddComponent<UIButtonEvents>();
        events.selectOnStart = selectOnStart;
        // These names must match the ones the fixture gives to its SoundProbe, which counts them.
        events.SFXOnButtonPress = "press";
        events.SFXOnButtonSelect = "select";
        return button.GameObject;
    }
}
