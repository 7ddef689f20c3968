using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Input;
using Tavrik.Engine.UI;
using Tavrik.Game.Contracts;
using Tavrik.Game.Flow;
using Tavrik.Game.Input;
using Tavrik.Game.Menus;

namespace Tavrik.Content.Menus;

/// <summary>The objects a level switches on: the HUD, the pause button and the touch controls.</summary>
public static class InLevelUiBuilder
{
    public static void Build(MenuWidgets ui, Transform root, MenuManager menu)
    {
        var hud = ui.Stretch("HUD", root);
        hud.SetActive(false);
        HealthBarsBuilder.Build(ui, hud.Transform);
        menu.hud = hud;

        menu.touchScreenControls = TouchControlsBuilder.Build(ui, root);

        var pause = ui.IconButton("PauseBtn", root, UiAnchor.TopRight, new Vector2(-100f, -100f), 120f,
            MenuStyle.Orange, MenuStyle.OrangeDark, "icon_pause", () => menu.OnButtonClick("PauseBtn"));
        AddShortcut(pause.GameObject).onlyWhileRunning = true;
        pause.GameObject.SetActive(false);
        menu.pauseBtn = pause.GameObject;
    }

    /// <summary>The pause key and pad button (P and Start unless rebound) press the button; the pause page's Resume listens to the same keys.</summary>
    public static ShortcutKey AddShortcut(GameObject button)
    {
        var shortcut = button.AddComponent<ShortcutKey>();
        shortcut.action = InputActions.Pause;
        return shortcut;
    }
}
