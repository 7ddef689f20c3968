/*
 * Lays out the on-screen controls from one table, Buttons, which drives the round buttons as well
 * as the rows of the help overlay. Build makes an inactive root, registers the joystick and each
 * button with TouchControlsVisibility, then adds the help button and its panel without registering
 * them. Captions that name keys are refreshed through BindingsFollower callbacks. The help toggle
 * is shared by the "?" button and the overlay's Resume button, so it is created before both.
 */
using System.Numerics;
using Tavrik.Content.Input;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Contracts;
using Tavrik.Game.Flow;
using Tavrik.Game.Input;
using Tavrik.Game.UI;

namespace Tavrik.Content.Menus;

/// <summary>
/// The touch controls a level switches on: a translucent joystick bottom-left, the round action buttons bottom-right,
/// and a small "?" that shows the controls help (hidden until asked for, clear of the fight). The joystick and the
/// buttons stop drawing while keys or a pad are in use; the "?" and the help stay.
/// </summary>
public static class TouchControlsBuilder
{
    public const string RootName = "TouchScreenControls";
    public const string JoystickName = "Joystick";
    public const string HelpButtonName = "HelpBtn";
    public const string HelpPanelName = "ControlsHelp";
    public const string HelpCloseButtonName = "HelpCloseBtn";

    private const float JoystickDiameter = 320f;
    private const float KnobDiameter = 130f;
    /// <summary>
    /// Taken off the diameter, so the dark ring around a button's face is half of this, 6, on each
    /// side.
    /// </summary>
    private const float Rim = 12f;
    private const float Translucent = 0.82f;
    private const float HelpRowHeight = 40f;

    private static readonly Vector2 JoystickPosition = new(280f, 280f);
    // The powers line the bottom between the joystick and the action buttons, clear of where the demons come in:
    // growth, the power-ups 1 to 4, then the mace beside the action buttons.
    private const float PowerDiameter = 116f;
    /// <summary>
    /// The row is measured leftwards from the bottom-right corner: slot 0 is centred at x = -730
    /// and slot 5 at -730 - 5 * 132 = -1390. The step exceeds the diameter of 116 by 16, which is
    /// the gap between neighbours.
    /// </summary>
    private const float PowerRowRight = -730f;
    private const float PowerRowStep = 132f;
    private const float PowerRowHeight = 80f;

    /// <summary>The cool-down shade over a power-up button; it drains away clockwise.</summary>
    public const string CooldownName = "Cooldown";

    /// <summary>
    /// These colours must stay above Buttons. Static initialisers run in the order they are
    /// written, so a colour declared below the table would still hold its default value when the
    /// table reads it.
    /// </summary>
    private static readonly UiColor PurpleDark = UiColor.FromHex("#4A1F9C");
    private static readonly UiColor GoldDark = UiColor.FromHex("#B7832A");
    private static readonly UiColor MaceBronze = UiColor.FromHex("#C98B4B");
    private static readonly UiColor MaceBronzeDark = UiColor.FromHex("#7A4A22");
    private static readonly UiColor FrostBlue = UiColor.FromHex("#6FD8FF");
    private static readonly UiColor CooldownShade = UiColor.FromHex("#070A1C").WithAlpha(0.7f);

    /// <summary>The action buttons; positions are centres relative to the bottom-right corner.</summary>
    public static IReadOnlyList<TouchButtonLayout> Buttons { get; } =
    [
        new("Punch", InputActions.Punch, "", new Vector2(-350f, 130f), 200f, MenuStyle.Orange, MenuStyle.OrangeDark),
        new("Jump", InputActions.Jump, "", new Vector2(-130f, 130f), 190f, MenuStyle.Green, MenuStyle.GreenDark),
        new("Defend", InputActions.Defend, InputActions.Defend, new Vector2(-565f, 130f), 170f, MenuStyle.Blue, MenuStyle.BlueDark),
        new("Kick", InputActions.Kick, "", new Vector2(-240f, 345f), 190f, MenuStyle.Red, MenuStyle.RedDark),
        new("Run", InputActions.Run, "", new Vector2(-450f, 345f), 150f, MenuStyle.Purple, PurpleDark),
        new("Mace", InputActions.Mace, "", PowerRow(0), PowerDiameter, MaceBronze, MaceBronzeDark, Help: "Mace"),
        PowerupButton(1, "Fire", MenuStyle.Orange, MenuStyle.RedDark),
        PowerupButton(2, "Frost", FrostBlue, MenuStyle.BlueDark),
        PowerupButton(3, "Storm", MenuStyle.Purple, PurpleDark),
        PowerupButton(4, "Venom", MenuStyle.Green, MenuStyle.GreenDark),
        new("Grow", InputActions.Growth, "", PowerRow(5), PowerDiameter, MenuStyle.Gold, GoldDark, Help: "Grow"),
    ];

    /// <summary>The power-up buttons in number order, as the screen manager lists their overlays.</summary>
    public static IEnumerable<TouchButtonLayout> PowerupButtons => Buttons.Where(b => b.CoolsDown);

    /// <summary>
    /// The object name comes from the label, "Punch" becoming "PunchBtn", so changing a label also
    /// changes the name to search for, and two buttons with equal labels would share one.
    /// </summary>
    public static string ButtonName(TouchButtonLayout layout) => layout.Label + "Btn";

    /// <summary>Builds the controls, switched off, under the interface root.</summary>
    public static GameObject Build(MenuWidgets ui, Transform root)
    {
        var controls = ui.Stretch(RootName, root);
        // Switched off before anything is attached, so all that follows is added under an inactive
        // root.
        controls.SetActive(false);
        controls.AddComponent<TouchControlBindings>();
        var visibility = controls.AddComponent<TouchControlsVisibility>();
        // Only what is put in this list is handed to the visibility component; a new control that
        // should vanish while keys or a pad are in use must be added here as well.
        visibility.controls.Add(BuildJoystick(ui, controls.Transform));
        foreach (var layout in Buttons)
        {
            visibility.controls.Add(BuildButton(ui, controls.Transform, layout));
        }

        var help = controls.AddComponent<InputHelpToggle>();
        help.action = InputActions.Help;
        var helpButton = ui.Button(HelpButtonName, controls.Transform, UiAnchor.TopRight, new Vector2(-250f, -100f), new Vector2(100f, 100f),
            MenuStyle.Blue, MenuStyle.BlueDark, "?", help.Toggle, fontSize: 60f);
        // Half of the 100 by 100 size, which turns the square button into a circle.
        helpButton.GetComponent<UiImage>()!.CornerRadius = 50f;
        // The panel can be assigned only now, because building it needs the toggle for its Resume
        // button.
        help.helpPanel = BuildHelpPanel(ui, controls.Transform, help);
        return controls;
    }

    private static GameObject BuildJoystick(MenuWidgets ui, Transform parent)
    {
        var panel = ui.Image(JoystickName, parent, UiAnchor.BottomLeft, JoystickPosition, new Vector2(JoystickDiameter, JoystickDiameter), UiColor.White.WithAlpha(0.14f), "circle");
        panel.RaycastTarget = true;
        // The well is purely a picture; the outer panel takes the touches and carries the joystick
        // component.
        ui.Image("Well", panel.Transform, UiAnchor.Center, Vector2.Zero, new Vector2(JoystickDiameter * 0.7f, JoystickDiameter * 0.7f), MenuStyle.Outline.WithAlpha(0.2f), "circle");
        var knob = ui.Image("Knob", panel.Transform, UiAnchor.Center, Vector2.Zero, new Vector2(KnobDiameter, KnobDiameter), UiColor.White.WithAlpha(0.75f), "circle");
        knob.ColorBottom = MenuStyle.TextDim.WithAlpha(0.75f);
        var joystick = panel.AddComponent<UIJoystick>();
        joystick.handle = knob.Rect();
        // How far the knob's centre may travel: (320 - 130) * 0.5 = 95. Adding the knob's own
        // radius of 65 gives 160, the panel's radius, so at full tilt the knob touches the edge
        // without crossing it.
        joystick.radius = (JoystickDiameter - KnobDiameter) * 0.5f;
        return panel.GameObject;
    }

    /// <summary>
    /// The rim is the root and touch target, and the face inside it carries the colour and the
    /// texts. All inner sizes are fractions of the diameter, so a layout entry needs just one
    /// number: a diameter of 200 gives a label size of 38 and a key hint size of 24.
    /// </summary>
    private static GameObject BuildButton(MenuWidgets ui, Transform parent, TouchButtonLayout layout)
    {
        var size = layout.Diameter;
        var rim = ui.Image(ButtonName(layout), parent, UiAnchor.BottomRight, layout.Position, new Vector2(size, size), MenuStyle.Outline.WithAlpha(0.55f), "circle");
        rim.RaycastTarget = true;
        var face = ui.Image("Face", rim.Transform, UiAnchor.Center, Vector2.Zero, new Vector2(size - Rim, size - Rim), layout.Color.WithAlpha(Translucent), "circle");
        face.ColorBottom = layout.Bottom.WithAlpha(Translucent);
        // Two components whose names differ only in case: UiButton gives the pressed look by
        // tinting the face, and UIButton carries the input actions for press and release.
        var look = rim.AddComponent<UiButton>();
        look.TargetGraphic = face;
        look.PressedColor = new UiColor(0.6f, 0.6f, 0.6f);
        var button = rim.AddComponent<UIButton>();
        button.actionDown = layout.ActionDown;
        // For most buttons the release action is an empty string; Defend passes its own action
        // here too, so its release is reported as well.
        button.actionUp = layout.ActionUp;
        ui.Label("Label", face.Transform, UiAnchor.Center, new Vector2(0f, size * 0.07f), new Vector2(size - 24f, size * 0.3f), layout.Label.ToUpperInvariant(), size * 0.19f);
        var keys = ui.Label("Keys", face.Transform, UiAnchor.Center, new Vector2(0f, -size * 0.2f), new Vector2(size - 24f, size * 0.2f), "", size * 0.12f, MenuStyle.TextDim, bold: false);
        // The hint starts empty and is written by this callback, which asks for the text anew on
        // each run instead of keeping a copy that a rebinding would make stale.
        BindingsFollower.Follow(keys.GameObject, () => keys.Text = InputHelpText.Hint(layout.ActionDown));
        if (layout.CoolsDown)
        {
            // It hangs from the rim at full diameter, so it covers the ring as well as the face.
            // It exists only for layouts that cool down, so code looking it up by name must expect
            // other buttons to lack it.
            var shade = ui.Image(CooldownName, rim.Transform, UiAnchor.Center, Vector2.Zero, new Vector2(size, size), CooldownShade, "circle");
            shade.FillMethod = UiFillMethod.Radial360;
            shade.FillOrigin = UiFillOrigin.Top;
            shade.GameObject.SetActive(false);
        }

        return rim.GameObject;
    }

    /// <summary>
    /// Slots count from the right but the numbers should read from the left, so the slot is
    /// mirrored: with four power-ups, number 1 gets slot 4 at x = -1258 and number 4 gets slot 1 at
    /// x = -862. Slots 0 and 5 are taken by Mace and Grow, so another power-up would need Grow
    /// moved.
    /// </summary>
    private static TouchButtonLayout PowerupButton(int number, string label, UiColor color, UiColor bottom) =>
        new(label, InputActions.Powerup(number), "", PowerRow(InputActions.PowerupCount + 1 - number), PowerDiameter, color, bottom, CoolsDown: true, Help: $"{label} ({number})");

    /// <summary>The centre of the power button in place <paramref name="slot"/> of the row, counted from the right.</summary>
    private static Vector2 PowerRow(int slot) => new(PowerRowRight - (slot * PowerRowStep), PowerRowHeight);

    /// <summary>The help is an overlay of its own: above every screen, dimmed behind, and the fight waits while it shows.</summary>
    private static GameObject BuildHelpPanel(MenuWidgets ui, Transform parent, InputHelpToggle help)
    {
        var overlay = ui.Stretch(HelpPanelName, parent);
        overlay.AddComponent<Canvas>().SortOrder = InterfaceRootBuilder.OverlaySortOrder;
        overlay.AddComponent<GameClockHold>();
        ui.Backdrop("Shade", overlay.Transform, MenuStyle.Shade, MenuStyle.Shade);
        var rows = InputHelpText.Rows(Buttons);
        // The height grows with the table: 260 for the title, header and button plus 40 per row,
        // so ten rows give 660. Nothing scrolls, so a long table makes a tall panel.
        var size = new Vector2(760f, 260f + (rows.Count * HelpRowHeight));
        var panel = ui.Panel("HelpPanel", overlay.Transform, Vector2.Zero, size);
        ui.Label("Title", panel.Transform, UiAnchor.Top, new Vector2(0f, -45f), new Vector2(size.X - 40f, 56f), "CONTROLS", 44f, MenuStyle.Gold);
        HelpRow(ui, panel.Transform, "Header", -105f, new InputHelpRow("", "Keyboard", "Gamepad"), MenuStyle.TextDim);
        for (var i = 0; i < rows.Count; i++)
        {
            var line = HelpRow(ui, panel.Transform, $"Row{i}", -150f - (i * HelpRowHeight), rows[i], MenuStyle.Text);
            // A copy per pass is needed because a for loop has one variable shared by all its
            // closures. Capturing i would leave each callback reading rows.Count, one past the
            // last row.
            var index = i;
            BindingsFollower.Follow(line.Keys.GameObject, () =>
            {
                // The rows are built again so that current bindings show. The index stays valid
                // only while Rows returns the same number of rows in the same order; labels are
                // not refreshed.
                var row = InputHelpText.Rows(Buttons)[index];
                (line.Keys.Text, line.Pad.Text) = (row.Keys, row.Pad);
            });
        }

        ui.Button(HelpCloseButtonName, panel.Transform, UiAnchor.Bottom, new Vector2(0f, 70f), new Vector2(300f, 90f),
            MenuStyle.Green, MenuStyle.GreenDark, "RESUME", help.Toggle, "icon_play", 36f);
        // Hidden last, leaving the toggle to show it; the clock hold sits on this same object.
        overlay.SetActive(false);
        return overlay;
    }

    /// <summary>
    /// Three columns within a width of 660: label 0 to 190, keys 205 to 455, pad 460 to 660. The
    /// header goes through here too, with an empty label, which keeps it aligned with the rows.
    /// Only the two texts that change with the bindings are returned.
    /// </summary>
    private static (UiText Keys, UiText Pad) HelpRow(MenuWidgets ui, Transform panel, string name, float y, InputHelpRow row, UiColor color)
    {
        var line = ui.Node(name, panel, UiAnchor.Top, new Vector2(0f, y), new Vector2(660f, HelpRowHeight));
        ui.Label("Label", line.Transform, UiAnchor.Left, new Vector2(95f, 0f), new Vector2(190f, HelpRowHeight), row.Label, 28f, MenuStyle.Gold, UiTextAlignment.MiddleLeft);
        var keys = ui.Label("Keys", line.Transform, UiAnchor.Left, new Vector2(330f, 0f), new Vector2(250f, HelpRowHeight), row.Keys, 28f, color, UiTextAlignment.MiddleLeft, bold: false);
        var pad = ui.Label("Pad", line.Transform, UiAnchor.Left, new Vector2(560f, 0f), new Vector2(200f, HelpRowHeight), row.Pad, 28f, color, UiTextAlignment.MiddleLeft, bold: false);
        return (keys, pad);
    }
}
