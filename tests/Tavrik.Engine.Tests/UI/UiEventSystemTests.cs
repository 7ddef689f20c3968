/*
 * Drives the UI event system with real pointer input and with simulated presses, and checks which
 * handlers run. Pointer sets a position in canvas units and whether the button is held, Tap does a
 * press and release, and the Simulate calls address an object directly without a hit test. A press
 * picks the topmost target, which then owns the pointer until release, and a click follows only if
 * the release is over that same target. Selection, Navigate and Submit form a separate route that
 * ends in the same OnClick.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;

namespace Tavrik.Engine.Tests.UI;

public sealed class UiEventSystemTests
{
    private static readonly Vector2 Size = new(200f, 100f);

    [Fact]
    public void The_topmost_target_takes_the_click()
    {
        var ui = new UiFixture();
        var back = ui.Button("Back", new Vector2(500f, 500f), Size);
        var front = ui.Button("Front", new Vector2(550f, 500f), Size);
        var overlay = UiFactory.CreateImage(ui.Canvas.Transform, "Glass", UiColor.Clear);
        // The glass is created last and covers the whole canvas, so without this it would take
        // both taps.
        overlay.RaycastTarget = false;
        overlay.Rect().Stretch();
        var clicks = new List<string>();
        back.OnClick += () => clicks.Add("back");
        front.OnClick += () => clicks.Add("front");

        // Back spans x 400..600 and Front 450..650, so x 520 hits both and x 420 only Back.
        ui.Tap(new Vector2(520f, 500f)); // both overlap here; the later sibling is on top, the glass lets it through
        ui.Tap(new Vector2(420f, 500f)); // only the back one is here

        Assert.Equal(["front", "back"], clicks);
    }

    [Fact]
    public void A_higher_sort_order_canvas_is_on_top_even_when_created_first()
    {
        var ui = new UiFixture();
        var popupCanvas = UiFactory.CreateCanvas(ui.World, "Popups", sortOrder: 10);
        var popupButton = ui.Button("Close", new Vector2(500f, 500f), Size, popupCanvas.Transform);
        var laterCanvas = UiFactory.CreateCanvas(ui.World, "Hud", sortOrder: 5);
        var hudButton = ui.Button("Punch", new Vector2(500f, 500f), Size, laterCanvas.Transform);
        var clicked = "";
        popupButton.OnClick += () => clicked += "popup";
        hudButton.OnClick += () => clicked += "hud";

        ui.Tap(new Vector2(500f, 500f));
        // Dropping below the other canvas's 5 must count from the next tap on, so the order cannot
        // be fixed at creation.
        popupCanvas.SortOrder = 0;
        ui.Tap(new Vector2(500f, 500f));

        Assert.Equal("popuphud", clicked);
    }

    [Fact]
    public void A_non_interactable_button_gets_no_click_and_still_blocks_what_is_below()
    {
        var ui = new UiFixture();
        var below = ui.Button("Below", new Vector2(500f, 500f), Size);
        var disabled = ui.Button("Disabled", new Vector2(500f, 500f), Size);
        disabled.Interactable = false;
        var downs = 0;
        var clicks = 0;
        disabled.PointerDown += _ => downs++;
        disabled.OnClick += () => clicks++;
        below.OnClick += () => clicks++;

        ui.Tap(new Vector2(500f, 500f));
        // A simulated click skips the hit test, so the Interactable check has to apply on this
        // route too.
        ui.Events.SimulateClick(disabled.GameObject);
        ui.Step();

        Assert.Equal(0, downs);
        Assert.Equal(0, clicks);
        Assert.Equal(disabled.DisabledColor, disabled.TargetGraphic!.Tint);
    }

    [Theory]
    [InlineData("press A, release A", true, false)]
    [InlineData("press A, release B", false, false)]
    [InlineData("press A, release outside", false, false)]
    [InlineData("press outside, release A", false, false)]
    [InlineData("press A, wander over B, release A", true, false)]
    public void A_click_needs_press_and_release_over_the_same_button(string script, bool expectA, bool expectB)
    {
        var ui = new UiFixture();
        var a = ui.Button("A", new Vector2(300f, 300f), Size);
        var b = ui.Button("B", new Vector2(800f, 300f), Size);
        var clickedA = false;
        var clickedB = false;
        a.OnClick += () => clickedA = true;
        b.OnClick += () => clickedB = true;
        var points = new Dictionary<string, Vector2> { ["A"] = new(300f, 300f), ["B"] = new(800f, 300f), ["outside"] = new(1500f, 900f) };
        var steps = script.Split(", ");

        // The first step is always a press, and its second word names the point.
        ui.Pointer(points[steps[0].Split(' ')[1]], down: true);
        // Two-step scripts have an empty middle. In "wander over B" the last word names the point,
        // and the button stays held there, so returning to A must still count as a click.
        foreach (var middle in steps[1..^1])
        {
            ui.Pointer(points[middle.Split(' ')[^1]], down: true);
        }

        // Moving and releasing happen in one call, so the target under the pointer has to be
        // looked up again at the release position.
        ui.Pointer(points[steps[^1].Split(' ')[1]], down: false);

        Assert.Equal(expectA, clickedA);
        Assert.Equal(expectB, clickedB);
    }

    [Fact]
    public void Update_sees_a_click_in_the_frame_it_happens()
    {
        var ui = new UiFixture();
        var button = ui.Button("Play", new Vector2(300f, 300f), Size);
        var probe = ui.World.CreateObject("Probe").AddComponent<FrameProbe>();
        button.OnClick += () => probe.ClickFrame = ui.World.Time.FrameCount;

        ui.Pointer(new Vector2(300f, 300f), down: true);
        ui.Pointer(new Vector2(300f, 300f), down: false);

        // The pointer is handled before Update within the same frame. If it came after, the probe
        // would see the click one frame late or not at all.
        Assert.Equal(ui.World.Time.FrameCount, probe.ClickFrame);
        Assert.Equal(probe.ClickFrame, probe.SeenInUpdate);
    }

    [Fact]
    public void A_handler_on_an_ancestor_gets_down_drag_and_up_in_canvas_units_also_outside_its_rect()
    {
        // In this window a canvas unit is not a pixel, so a handler given raw pixels would record
        // other numbers.
        var ui = new UiFixture(1024, 768);
        var pad = UiFactory.CreateImage(ui.Canvas.Transform, "Pad", UiColor.White);
        pad.Rect().SetAnchored(UiAnchor.BottomLeft, new Vector2(300f, 300f), new Vector2(300f, 300f));
        var recorder = pad.AddComponent<PointerRecorder>();
        var knob = UiFactory.CreateImage(pad.Transform, "Knob", UiColor.White);
        knob.Rect().SetAnchored(UiAnchor.Center, Vector2.Zero, new Vector2(80f, 80f));

        ui.Pointer(new Vector2(300f, 300f), down: true); // lands on the knob, which has no handler
        ui.Pointer(new Vector2(300f, 300f), down: true); // held still: no drag
        ui.Pointer(new Vector2(340f, 310f), down: true);
        // The pad spans x 150..450, yet the drag still reaches it because it took the press.
        ui.Pointer(new Vector2(900f, 310f), down: true); // far outside the pad
        // The position is unchanged from the frame before, so only an up is recorded and no
        // further drag.
        ui.Pointer(new Vector2(900f, 310f), down: false);

        Assert.Equal(["down 300,300", "drag 340,310", "drag 900,310", "up 900,310"], recorder.Events);
    }

    [Fact]
    public void Simulated_presses_reach_the_same_handlers_and_click_on_release()
    {
        var ui = new UiFixture();
        var button = ui.Button("Punch", new Vector2(300f, 300f), Size);
        var events = new List<string>();
        button.PointerDown += d => events.Add($"down sim={d.IsSimulated}");
        button.PointerUp += _ => events.Add("up");
        button.OnClick += () => events.Add("click");

        ui.Events.SimulatePointerDown(button.GameObject);
        // A repeated down on a held object is swallowed, which is why the list below has a single
        // down for the first press.
        ui.Events.SimulatePointerDown(button.GameObject); // key repeat while held
        ui.Step();
        Assert.True(button.IsPressed);
        Assert.Equal(button.PressedColor, button.TargetGraphic!.Tint);
        ui.Events.SimulatePointerUp(button.GameObject);
        ui.Events.SimulatePointerUp(button.GameObject); // nothing held any more
        // Runs the full down, up, click sequence at once. No frame is stepped before the check, so
        // the handlers must run inside the call.
        ui.Events.SimulateClick(button.GameObject);

        Assert.Equal(["down sim=True", "up", "click", "down sim=True", "up", "click"], events);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_real_press_and_a_simulated_one_are_independent()
    {
        var ui = new UiFixture();
        var stick = ui.Button("Stick", new Vector2(300f, 300f), Size);
        var defend = ui.Button("Defend", new Vector2(1500f, 300f), Size);
        var defendUps = 0;
        defend.PointerUp += _ => defendUps++;

        ui.Pointer(new Vector2(300f, 300f), down: true);
        ui.Events.SimulatePointerDown(defend.GameObject);
        // Still inside Stick, which spans x 200..400; moving the real pointer must not disturb the
        // simulated hold on Defend.
        ui.Pointer(new Vector2(320f, 300f), down: true);
        Assert.True(stick.IsPressed && defend.IsPressed);
        ui.Pointer(new Vector2(320f, 300f), down: false);

        Assert.False(stick.IsPressed);
        Assert.True(defend.IsPressed);
        // Releasing the pointer ends only its own press, so Defend gets no up event.
        Assert.Equal(0, defendUps);
    }

    [Fact]
    public void Navigation_moves_to_the_nearest_neighbour_or_an_explicit_one_and_submit_clicks()
    {
        var ui = new UiFixture();
        var play = ui.Button("Play", new Vector2(960f, 600f), Size);
        var settings = ui.Button("Settings", new Vector2(960f, 400f), Size);
        var far = ui.Button("Far", new Vector2(1500f, 100f), Size);
        var right = ui.Button("Right", new Vector2(1300f, 600f), Size);
        play.SelectOnRight = far;
        var submitted = "";
        settings.OnClick += () => submitted = "settings";

        ui.Events.SetSelected(play.GameObject);
        Assert.True(ui.Events.Navigate(UiDirection.Down));
        Assert.Equal(settings.GameObject, ui.Events.Selected);
        Assert.True(ui.Events.Submit());
        Assert.Equal("settings", submitted);
        // No button lies to the left of x 960, so Navigate returns false and the selection stays
        // on Settings for the next move.
        Assert.False(ui.Events.Navigate(UiDirection.Left));

        // From Settings, Right is offset by (340, 200), about 394 away, and Far by (540, -300),
        // about 618 away.
        ui.Events.Navigate(UiDirection.Right); // nearer ahead beats the one further down the diagonal
        Assert.Equal(right.GameObject, ui.Events.Selected);

        ui.Events.SetSelected(play.GameObject);
        ui.Events.Navigate(UiDirection.Right); // the explicit link wins over the nearest
        Assert.Equal(far.GameObject, ui.Events.Selected);
    }

    /// <summary>
    /// Records whether Update ran with the click already known in that frame. The two properties
    /// start at different values, so a probe that was never touched cannot pass as a match.
    /// </summary>
    private sealed class FrameProbe : Component
    {
        public int ClickFrame { get; set; } = -1;

        public int SeenInUpdate { get; private set; } = -2;

        protected internal override void Update()
        {
            if (ClickFrame == Time.FrameCount)
            {
                SeenInUpdate = Time.FrameCount;
            }
        }
    }

    private sealed class PointerRecorder : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
    {
        public List<string> Events { get; } = [];

        public void OnPointerDown(UiPointerEventData eventData) => Record("down", eventData);

        public void OnPointerUp(UiPointerEventData eventData) => Record("up", eventData);

        public void OnDrag(UiPointerEventData eventData) => Record("drag", eventData);

        /// <summary>
        /// Rounding hides the small errors left by converting between pixels and canvas units, so
        /// the events can be compared as exact text.
        /// </summary>
        private void Record(string kind, UiPointerEventData eventData) =>
            Events.Add($"{kind} {MathF.Round(eventData.Position.X)},{MathF.Round(eventData.Position.Y)}");
    }
}
