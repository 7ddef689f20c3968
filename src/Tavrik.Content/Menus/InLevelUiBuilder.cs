using System.Numerics;
using Tavrik.Content.Input;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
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
        pause.GameObject.SetActive(false);
        menu.pauseBtn = pause.GameObject;
    }
}
