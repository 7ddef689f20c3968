/*
 * Draws the loading look: backdrop, title, progress bar, percentage and a tip. Build makes a
 * switched-off page with a LoadingPage component, while Dress paints the same pieces onto any
 * transform, so a caller without that component can pass null and use the returned percentage
 * label.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Menus;

namespace Tavrik.Content.Menus;

/// <summary>Page 7: shown while a level loads, with a bar and the percentage.</summary>
public static class LoadingPageBuilder
{
    public static GameObject Build(MenuWidgets ui, Transform parent)
    {
        var page = ui.Page("LoadingPage", parent);
        var loading = page.AddComponent<LoadingPage>();
        Dress(ui, page.Transform, loading);
        return page;
    }

    /// <summary>The look shared with the loading scene: dark backdrop, title, bar and percent.</summary>
    public static UiText Dress(MenuWidgets ui, Transform page, LoadingPage? loading)
    {
        ui.Backdrop("Background", page, UiColor.FromHex("#120B2E"), UiColor.FromHex("#3A1550"));
        ui.Label("Title", page, UiAnchor.Center, new Vector2(0f, 120f), new Vector2(1200f, 140f), "LOADING", 110f, MenuStyle.Gold);
        var track = ui.Image("BarTrack", page, UiAnchor.Center, new Vector2(0f, -40f), new Vector2(1000f, 56f), MenuStyle.Outline, "panel", 28f);
        track.OutlineColor = MenuStyle.Gold;
        track.OutlineWidth = 4f;
        // 984 by 40 inside the 1000 by 56 track leaves a rim of 8 on each side.
        var fill = ui.Image("BarFill", track.Transform, UiAnchor.Center, Vector2.Zero, new Vector2(984f, 40f), MenuStyle.Orange, "panel", 20f);
        fill.ColorBottom = MenuStyle.OrangeDark;
        // Starts empty to agree with the "0 %" label.
        fill.FillAmount = 0f;
        var percent = ui.Label("Percent", page, UiAnchor.Center, new Vector2(0f, -140f), new Vector2(600f, 90f), "0 %", 64f);
        // The bar fill is handed out only through this component; with null, the caller gets the
        // percentage label alone.
        if (loading is not null)
        {
            loading.progressFill = fill;
            loading.progressText = percent;
        }

        ui.Label("Tip", page, UiAnchor.Bottom, new Vector2(0f, 120f), new Vector2(1600f, 60f),
            "Tip: chain punches and kicks quickly for combos, and hold Defend to block.", 38f, MenuStyle.TextDim, bold: false);
        return percent;
    }
}
