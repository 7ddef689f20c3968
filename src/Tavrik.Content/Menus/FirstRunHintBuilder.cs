/*
 * Builds two linked pieces of first-level help: the popup that lists the moves, and the practice
 * strip in the HUD. Build comes first and returns the FirstRunHint, which BuildSteps then needs,
 * together with a HUD that already exists. Texts that name keys are filled through
 * BindingsFollower callbacks, which read FirstRunHintText again whenever they run. The popup
 * overlay and the strip both start inactive, and the components on the always-present root hold
 * references to them.
 */
using System.Numerics;
using Tavrik.Content.Input;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Flow;
using Tavrik.Game.UI;

namespace Tavrik.Content.Menus;

/// <summary>The first-run hints over the first level: a popup of the moves and their keys, dimmed behind, the fight waiting.</summary>
public static class FirstRunHintBuilder
{
    public const string RootName = "FirstRunHint";
    public const string PanelName = "FirstRunHintPanel";
    public const string StartButtonName = "HintStartBtn";
    public const string StepsName = "FirstRunSteps";

    private const float RowHeight = 64f;
    /// <summary>
    /// Rows go down from here in steps of RowHeight: row 0 is centred at -262 and row 5 at -582,
    /// its lower edge at -614. The help line's top edge is at -633, so six rows fit and a seventh
    /// would run into it.
    /// </summary>
    private const float FirstRowY = -262f;
    private static readonly Vector2 PanelSize = new(1240f, 840f);

    /// <summary>Builds the hints, hidden, under the overlays; they show when a new player's first level starts.</summary>
    public static FirstRunHint Build(MenuWidgets ui, Transform overlays)
    {
        var root = ui.Stretch(RootName, overlays);
        var hint = root.AddComponent<FirstRunHint>();
        // Set before the prompt below is composed, since that text is read back from these two
        // fields and so names the key and button the hint really holds.
        hint.dismissKey = InputBindings.HintDismissKey;
        hint.dismissButton = InputBindings.HintDismissPad;

        var overlay = ui.Stretch(PanelName, root.Transform);
        // The clock hold sits on the overlay and not on the root, so it comes and goes with the
        // popup while the root stays active.
        overlay.AddComponent<GameClockHold>();
        ui.Backdrop("Shade", overlay.Transform, MenuStyle.Shade, MenuStyle.Shade);
        var panel = ui.Panel("HintPanel", overlay.Transform, Vector2.Zero, PanelSize).Transform;
        ui.Label("Title", panel, UiAnchor.Top, new Vector2(0f, -70f), new Vector2(PanelSize.X - 80f, 90f), FirstRunHintText.Title, MenuStyle.HeadingSize, MenuStyle.Gold);
        ui.Label("Goal", panel, UiAnchor.Top, new Vector2(0f, -145f), new Vector2(PanelSize.X - 80f, 50f), FirstRunHintText.Goal, 34f, MenuStyle.TextDim, bold: false);
        Row(ui, panel, "Header", -205f, new InputHelpRow("", "Keyboard", "Gamepad"), MenuStyle.TextDim, 28f);
        var rows = FirstRunHintText.Rows();
        for (var i = 0; i < rows.Count; i++)
        {
            var line = Row(ui, panel, $"Row{i}", FirstRowY - (i * RowHeight), rows[i], MenuStyle.Text, 34f);
            // A copy for the callback: the loop variable is shared by the closures, so a later
            // call would otherwise read index rows.Count, past the end of the list.
            var index = i;
            BindingsFollower.Follow(line.Keys.GameObject, () =>
            {
                // Fetches the rows afresh instead of keeping the one from build time, whose key
                // names may be out of date. Only keys and pad are rewritten; the move's label
                // stays, and the row order must not change.
                var row = FirstRunHintText.Rows()[index];
                (line.Keys.Text, line.Pad.Text) = (row.Keys, row.Pad);
            });
        }

        var helpLine = ui.Label("HelpLine", panel, UiAnchor.Bottom, new Vector2(0f, 185f), new Vector2(PanelSize.X - 80f, 44f), "", 28f, MenuStyle.TextDim, bold: false);
        BindingsFollower.Follow(helpLine.GameObject, () => helpLine.Text = FirstRunHintText.HelpLine);
        ui.Button(StartButtonName, panel, UiAnchor.Bottom, new Vector2(-90f, 90f), new Vector2(420f, 110f),
            MenuStyle.Green, MenuStyle.GreenDark, "LET'S FIGHT", hint.Dismiss, "icon_play", 44f);
        var prompt = $"or press {InputHelpText.KeyName(hint.dismissKey)} / {InputHelpText.PadName(hint.dismissButton)}";
        ui.Label("Prompt", panel, UiAnchor.Bottom, new Vector2(270f, 90f), new Vector2(300f, 50f), prompt, 28f, MenuStyle.TextDim, UiTextAlignment.MiddleLeft, bold: false);
        overlay.SetActive(false);
        hint.panel = overlay;
        return hint;
    }

    /// <summary>The practice strip, under the HUD's top row; it shows with the HUD, so never outside a level.</summary>
    public static void BuildSteps(MenuWidgets ui, Transform hud, FirstRunHint hint)
    {
        // Added to the hint's own object and not to the strip, so hiding the strip does not switch
        // off the component that drives it.
        var steps = hint.GameObject.AddComponent<FirstRunSteps>();
        BindingsFollower.Follow(steps.GameObject, () => steps.steps = FirstRunHintText.Steps());
        var strip = ui.Image(StepsName, hud, UiAnchor.Top, new Vector2(0f, -265f), new Vector2(1060f, 100f), MenuStyle.Panel, "panel", 50f);
        strip.OutlineColor = MenuStyle.PanelEdge;
        strip.OutlineWidth = 4f;
        ui.Label("Title", strip.Transform, UiAnchor.Left, new Vector2(115f, 0f), new Vector2(170f, 80f), FirstRunHintText.StepsTitle, 36f, MenuStyle.Gold);
        steps.text = ui.Label("Step", strip.Transform, UiAnchor.Left, new Vector2(610f, 0f), new Vector2(800f, 80f), "", 36f, MenuStyle.Text, UiTextAlignment.MiddleLeft, bold: false);
        strip.GameObject.SetActive(false);
        steps.strip = strip.GameObject;
        hint.steps = steps;
    }

    /// <summary>
    /// Makes one line of the table, used for the heading and the moves alike so that their columns
    /// line up. Across the 1160-wide line the move takes 20 to 320, the keys 340 to 800 and the pad
    /// 830 to 1160. The two changeable texts are returned for the callback to rewrite.
    /// </summary>
    private static (UiText Keys, UiText Pad) Row(MenuWidgets ui, Transform panel, string name, float y, InputHelpRow row, UiColor color, float size)
    {
        var line = ui.Node(name, panel, UiAnchor.Top, new Vector2(0f, y), new Vector2(PanelSize.X - 80f, RowHeight));
        ui.Label("Move", line.Transform, UiAnchor.Left, new Vector2(170f, 0f), new Vector2(300f, RowHeight), row.Label, size, MenuStyle.Gold, UiTextAlignment.MiddleLeft);
        var keys = ui.Label("Keys", line.Transform, UiAnchor.Left, new Vector2(570f, 0f), new Vector2(460f, RowHeight), row.Keys, size, color, UiTextAlignment.MiddleLeft, bold: false);
        var pad = ui.Label("Pad", line.Transform, UiAnchor.Left, new Vector2(995f, 0f), new Vector2(330f, RowHeight), row.Pad, size, color, UiTextAlignment.MiddleLeft, bold: false);
        return (keys, pad);
    }
}
