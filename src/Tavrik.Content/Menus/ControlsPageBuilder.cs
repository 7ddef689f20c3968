/*
 * Lays out the key-rebinding grid from the action list in InputBindings and hands its live parts
 * to a ControlsPage component. Build makes the page and panel, then walks the actions column by
 * column; Row makes one action's caption and two cells, and Cell returns the text inside a cell's
 * button. Pressing a cell calls ControlsPage.Ask with that action, while the prompts, text lookups
 * and reserved keys are stored on the component. Cells are looked up by name, so builders and
 * lookups must share KeyCellName and PadCellName.
 */
using System.Numerics;
using Tavrik.Content.Input;
using Tavrik.Engine.Core;
using Tavrik.Engine.Input;
using Tavrik.Engine.UI;
using Tavrik.Game.Menus;

namespace Tavrik.Content.Menus;

/// <summary>The controls page, opened from the settings over them: two columns of actions with a key and a pad cell each.</summary>
public static class ControlsPageBuilder
{
    public const string PageName = "ControlsPage";
    public const string ResetButtonName = "ResetControlsBtn";

    /// <summary>The window's own keys (fullscreen, screenshot), which no action may take.</summary>
    public static readonly Key[] ReservedKeys = [Key.F11, Key.F12];

    /// <summary>
    /// The panel has room for two columns of nine, 18 actions; a nineteenth would open a third
    /// column centred at x 1170, past the panel's edge at 800.
    /// </summary>
    private const int RowsPerColumn = 9;
    private const float RowHeight = 64f;
    private const float ColumnWidth = 760f;
    /// <summary>
    /// Cell offsets count from the column's centre: the key cell covers -60 to 150 and the pad cell
    /// 165 to 375, just inside the half column of 380.
    /// </summary>
    private const float KeyCellX = 45f;
    private const float PadCellX = 270f;
    private static readonly Vector2 PanelSize = new(1600f, 820f);
    private static readonly Vector2 CellSize = new(210f, 54f);

    public static string KeyCellName(string action) => action + "_Key";

    public static string PadCellName(string action) => action + "_Pad";

    public static GameObject Build(MenuWidgets ui, Transform parent)
    {
        var page = ui.Page(PageName, parent);
        // Back hides only this page, so the settings it was opened over come into view again.
        PageChrome.Dress(ui, page.Transform, "CONTROLS", () => page.SetActive(false));
        var controls = page.AddComponent<ControlsPage>();
        var panel = ui.Panel("ControlsPanel", page.Transform, new Vector2(0f, -80f), PanelSize).Transform;
        var actions = InputBindings.Rows.Select(r => r.Action).ToList();
        for (var column = 0; column * RowsPerColumn < actions.Count; column++)
        {
            // Column 0 lands at -390 and column 1 at 390, which leaves 20 units between the
            // 760-wide columns.
            var x = (column - 0.5f) * (ColumnWidth + 20f);
            Header(ui, panel, column, x);
            for (var i = column * RowsPerColumn; i < Math.Min(actions.Count, (column + 1) * RowsPerColumn); i++)
            {
                // Rows restart at the top of a column: action 9 is row 0 of column 1 at -130, and
                // a ninth row sits at -130 - 8 * 64 = -642.
                var y = -130f - ((i - (column * RowsPerColumn)) * RowHeight);
                controls.rows.Add(Row(ui, panel, controls, actions[i], new Vector2(x, y)));
            }
        }

        controls.prompt = ui.Label("Prompt", panel, UiAnchor.Bottom, new Vector2(-290f, 70f), new Vector2(900f, 60f), "", 34f, MenuStyle.TextDim, bold: false);
        controls.idlePrompt = "Press a cell, then the new key or pad button";
        controls.keyPrompt = "Press a key\u2026 Esc cancels";
        controls.padPrompt = "Press a pad button\u2026 Back or Esc cancels";
        controls.describeKeys = InputHelpText.Keys;
        controls.describePads = InputHelpText.Pads;
        controls.reservedKeys = ReservedKeys;
        ui.Button(ResetButtonName, panel, UiAnchor.Bottom, new Vector2(520f, 70f), new Vector2(460f, 90f),
            MenuStyle.Orange, MenuStyle.OrangeDark, "RESET TO DEFAULTS", controls.ResetToDefaults, null, 34f);
        // Needs at least one action, and the panel and cell names used above; a renamed panel
        // would make this lookup fail while the page is built.
        MenuWidgets.Navigation(page).FirstChoices.Add(page.Transform.Find("ControlsPanel")!.Find(KeyCellName(actions[0]))!.GameObject.GetComponent<UiButton>()!);
        return page;
    }

    private static void Header(MenuWidgets ui, Transform panel, int column, float x)
    {
        var line = ui.Node($"Header{column}", panel, UiAnchor.Top, new Vector2(x, -70f), new Vector2(ColumnWidth, 50f));
        ui.Label("Keyboard", line.Transform, UiAnchor.Center, new Vector2(KeyCellX, 0f), new Vector2(CellSize.X, 50f), "Keyboard", 30f, MenuStyle.TextDim, bold: false);
        ui.Label("Gamepad", line.Transform, UiAnchor.Center, new Vector2(PadCellX, 0f), new Vector2(CellSize.X, 50f), "Gamepad", 30f, MenuStyle.TextDim, bold: false);
    }

    private static ControlsPageRow Row(MenuWidgets ui, Transform panel, ControlsPage controls, string action, Vector2 position)
    {
        ui.Label(action + "_Label", panel, UiAnchor.Top, position + new Vector2(-240f, 0f), new Vector2(260f, RowHeight), Title(action), 32f, MenuStyle.Gold, UiTextAlignment.MiddleLeft);
        var keys = Cell(ui, panel, KeyCellName(action), position + new Vector2(KeyCellX, 0f), () => controls.Ask(action, pad: false));
        var pads = Cell(ui, panel, PadCellName(action), position + new Vector2(PadCellX, 0f), () => controls.Ask(action, pad: true));
        return new ControlsPageRow(action, keys, pads);
    }

    private static UiText Cell(MenuWidgets ui, Transform panel, string name, Vector2 position, Action press)
    {
        var cell = ui.Button(name, panel, UiAnchor.Top, position, CellSize, MenuStyle.Blue, MenuStyle.BlueDark, " ", press, null, 28f);
        return cell.Transform.Find("Label")!.GameObject.GetComponent<UiText>()!;
    }

    /// <summary>
    /// A direction such as "Left" reads "Move left". Another action takes the HelpLabel of the
    /// first touch button that triggers it, or its own name when no button matches or the label is
    /// null.
    /// </summary>
    private static string Title(string action) => action switch
    {
        _ when InputBindings.IsDirection(action) => "Move " + action.ToLowerInvariant(),
        _ => TouchControlsBuilder.Buttons.FirstOrDefault(b => b.ActionDown == action)?.HelpLabel ?? action,
    };
}
