/*
 * Drives UiNavigator, the directional selection of buttons, on a headless canvas. Page builds a
 * full-size rect with a UiNavigationGroup, and buttons parented to it are that group's choices. A
 * test lays out buttons, runs a frame with Step so that a group becomes active and gets a
 * selection, then calls Move, Press or TryGoBack and reads Selected or Highlighted. xUnit makes a
 * new instance for each test, so the fixture field is not shared between them.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;

namespace Tavrik.Engine.Tests.UI;

public sealed class UiNavigatorTests
{
    private static readonly Vector2 Size = new(200f, 100f);

    /// <summary>
    /// Button positions are in canvas units, not screen pixels: x 1500 is past the 1280-pixel
    /// screen width yet still on the canvas.
    /// </summary>
    private readonly UiFixture _ui = new();

    private UiNavigator Navigator => UiNavigator.Of(_ui.World);

    private GameObject? Selected => _ui.Events.Selected;

    /// <summary>
    /// The first choices are tried in order: hidden is inactive, so low wins. Once low cannot be
    /// used either, the fallback takes the top left button. Back at (100, 1000) would win that by
    /// position, so landing on high shows that the back button is left out.
    /// </summary>
    [Fact]
    public void A_page_opens_on_its_first_shown_choice_else_the_top_left_button_but_never_on_its_back_button()
    {
        var page = Page("Page");
        var back = _ui.Button("Back", new Vector2(100f, 1000f), Size, page.Transform);
        var low = _ui.Button("Low", new Vector2(900f, 200f), Size, page.Transform);
        var high = _ui.Button("High", new Vector2(1500f, 600f), Size, page.Transform);
        var hidden = _ui.Button("Hidden", new Vector2(900f, 500f), Size, page.Transform);
        hidden.GameObject.SetActive(false);
        var group = page.GetComponent<UiNavigationGroup>()!;
        group.BackButton = back;
        group.FirstChoices.AddRange([hidden, low]);

        _ui.Step();
        Assert.Equal(low.GameObject, Selected);

        low.Interactable = false;
        // The selection is corrected during a frame, so the change to Interactable needs a step
        // before it can be seen.
        _ui.Step();
        Assert.Equal(high.GameObject, Selected);
    }

    /// <summary>
    /// All the buttons share one row, so only their state decides. From x 300 the move passes 600
    /// (not interactable), 900 (scaled to zero) and 1200 (inactive) and lands on 1500. The second
    /// move finds just the button at 3000, outside the canvas, so it returns false and keeps the
    /// selection.
    /// </summary>
    [Fact]
    public void Moves_skip_hidden_closed_and_shrunk_buttons_and_stay_put_at_the_edge()
    {
        var page = Page("Page");
        var left = _ui.Button("Left", new Vector2(300f, 500f), Size, page.Transform);
        var closed = _ui.Button("Closed", new Vector2(600f, 500f), Size, page.Transform);
        closed.Interactable = false;
        var shrunk = _ui.Button("Shrunk", new Vector2(900f, 500f), Size, page.Transform);
        shrunk.Transform.LocalScale = Vector3.Zero;
        var hidden = _ui.Button("Hidden", new Vector2(1200f, 500f), Size, page.Transform);
        hidden.GameObject.SetActive(false);
        _ui.Button("OffCanvas", new Vector2(3000f, 500f), Size, page.Transform);
        var right = _ui.Button("Right", new Vector2(1500f, 500f), Size, page.Transform);
        _ui.Step();
        Assert.Equal(left.GameObject, Selected);

        Assert.True(Navigator.Move(UiDirection.Right));
        Assert.Equal(right.GameObject, Selected);
        Assert.False(Navigator.Move(UiDirection.Right));
        Assert.Equal(right.GameObject, Selected);
    }

    [Fact]
    public void The_group_drawn_on_top_takes_the_keys_and_gives_them_back_with_its_selection_when_it_closes()
    {
        var page = Page("Page");
        _ui.Button("Play", new Vector2(900f, 500f), Size, page.Transform);
        var settings = _ui.Button("Settings", new Vector2(900f, 300f), Size, page.Transform);
        var popup = Page("Popup");
        var no = _ui.Button("No", new Vector2(900f, 500f), Size, popup.Transform);
        var yes = _ui.Button("Yes", new Vector2(500f, 500f), Size, popup.Transform);
        popup.GetComponent<UiNavigationGroup>()!.FirstChoices.Add(no);
        // The popup is closed before the first step so that the page gets a selection of its own.
        // Moving down to Settings makes it differ from the opening choice, Play, and so the last
        // assert can tell a remembered selection from a fresh one.
        popup.SetActive(false);
        _ui.Step();
        Navigator.Move(UiDirection.Down);
        Assert.Equal(settings.GameObject, Selected);

        popup.SetActive(true);
        _ui.Step();
        Assert.Equal(popup.GetComponent<UiNavigationGroup>(), Navigator.ActiveGroup);
        Assert.Equal(no.GameObject, Selected);
        Navigator.Move(UiDirection.Down); // the page's buttons below are out of reach
        Navigator.Move(UiDirection.Left);
        Assert.Equal(yes.GameObject, Selected);

        popup.SetActive(false);
        _ui.Step();
        Assert.Equal(settings.GameObject, Selected);
    }

    /// <summary>
    /// Below is made last and would cover the other group if creation order decided, yet the
    /// overlay's sort order of 5 outranks it. Dropping that to -1 hands the keys over on the next
    /// step, so the order is not fixed when the canvas is made.
    /// </summary>
    [Fact]
    public void A_higher_canvas_is_on_top_whatever_the_order_the_groups_were_made_in()
    {
        var overlay = UiFactory.CreateCanvas(_ui.World, "Overlay", sortOrder: 5);
        var onTop = Page("OnTop", overlay.Transform);
        var top = _ui.Button("Top", new Vector2(900f, 500f), Size, onTop.Transform);
        var below = Page("Below");
        _ui.Button("Under", new Vector2(900f, 500f), Size, below.Transform);
        _ui.Step();

        Assert.Equal(onTop.GetComponent<UiNavigationGroup>(), Navigator.ActiveGroup);
        Assert.Equal(top.GameObject, Selected);
        overlay.SortOrder = -1;
        _ui.Step();
        Assert.Equal(below.GetComponent<UiNavigationGroup>(), Navigator.ActiveGroup);
    }

    /// <summary>
    /// No step runs between hiding an object and the call that follows, so Press and TryGoBack must
    /// check the state at the moment they are called. The click list at the end proves that the two
    /// refused calls raised nothing.
    /// </summary>
    [Fact]
    public void Press_clicks_the_selection_and_back_clicks_the_back_button_only_while_it_is_shown()
    {
        var page = Page("Page");
        var play = _ui.Button("Play", new Vector2(900f, 500f), Size, page.Transform);
        var back = _ui.Button("Back", new Vector2(100f, 1000f), Size, page.Transform);
        page.GetComponent<UiNavigationGroup>()!.BackButton = back;
        var clicks = new List<string>();
        play.OnClick += () => clicks.Add("play");
        back.OnClick += () => clicks.Add("back");
        _ui.Step();

        Assert.True(Navigator.Press());
        Assert.True(Navigator.TryGoBack());
        back.GameObject.SetActive(false);
        Assert.False(Navigator.TryGoBack());
        page.SetActive(false);
        Assert.False(Navigator.Press());
        Assert.False(Navigator.HasFocus);
        Assert.Equal(["play", "back"], clicks);
    }

    [Fact]
    public void Pointing_at_a_button_hides_the_highlight_and_the_next_move_only_shows_it_again()
    {
        var page = Page("Page");
        var play = _ui.Button("Play", new Vector2(900f, 500f), Size, page.Transform);
        var settings = _ui.Button("Settings", new Vector2(900f, 300f), Size, page.Transform);
        var clicks = 0;
        play.OnClick += () => clicks++;
        // Two different empty points are used, so the pointer really moves between the frames and
        // the highlight has to survive that movement.
        _ui.Pointer(new Vector2(1500f, 900f), down: false);
        _ui.Pointer(new Vector2(1600f, 900f), down: false);
        Assert.Equal(play.GameObject, Navigator.Highlighted); // wandering over nothing keeps it

        // This points at Settings while Play stays selected. The refused Press brings the
        // highlight back on Play, not on the button under the pointer, and only the following Move
        // goes down to Settings.
        _ui.Pointer(new Vector2(900f, 300f), down: false);
        Assert.Null(Navigator.Highlighted);
        Assert.False(Navigator.Press()); // unseen, so not pressed: it shows first
        Assert.Equal(play.GameObject, Navigator.Highlighted);
        Navigator.Move(UiDirection.Down);
        Assert.Equal(settings.GameObject, Navigator.Highlighted);
        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// The rect is stretched over its parent, so a button anchored to the page's bottom left has
    /// the same coordinates as on the canvas itself. The result is active at once; a test that
    /// needs it closed must call SetActive.
    /// </summary>
    private GameObject Page(string name, Transform? parent = null)
    {
        var page = UiFactory.CreateRect(parent ?? _ui.Canvas.Transform, name).Stretch().GameObject;
        page.AddComponent<UiNavigationGroup>();
        return page;
    }
}
