/*
 * Builds the notice page and wires it to a Disclaimer component, which receives the Continue
 * button and the loading cover as objects to switch. Both are built inactive, so the page opens
 * with the text alone. Pressing Continue goes to Disclaimer.ContinueBtnClicked.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Menus;

namespace Tavrik.Content.Menus;

/// <summary>Page 10: the first-run notice; Continue appears after a moment.</summary>
public static class DisclaimerPageBuilder
{
    public const string Notice =
        "Tavrik Fighting Game is a work of fiction. Its heroes, demons and worlds are imagined, and any likeness to " +
        "real people, places or beliefs is not intended.\n\nThe fights are cartoon fights: please play fair, take breaks, " +
        "and have fun!";

    public static GameObject Build(MenuWidgets ui, Transform parent)
    {
        var page = ui.Page("DisclaimerPage", parent);
        var disclaimer = page.AddComponent<Disclaimer>();
        ui.Backdrop("Background", page.Transform, MenuStyle.SkyTop, MenuStyle.SkyBottom);
        // Low enough that the coin counter above its right corner stays clear.
        var panel = ui.Panel("DisclaimerPanel", page.Transform, new Vector2(0f, -25f), new Vector2(1300f, 740f));
        ui.Label("Title", panel.Transform, UiAnchor.Top, new Vector2(0f, -85f), new Vector2(1200f, 110f), "DISCLAIMER", MenuStyle.TitleSize, MenuStyle.Gold);
        var body = ui.Label("Body", panel.Transform, UiAnchor.Center, new Vector2(0f, 10f), new Vector2(1140f, 420f), Notice, 44f, MenuStyle.Text, UiTextAlignment.MiddleCenter, bold: false);
        // The notice is far longer than one line of the 1140-wide box and has just one fixed
        // break, the blank line between its paragraphs.
        body.WordWrap = true;
        body.OutlineWidth = 0f;
        var next = ui.Button("ContinueBtn", panel.Transform, UiAnchor.Bottom, new Vector2(0f, 100f), new Vector2(460f, 130f),
            MenuStyle.Green, MenuStyle.GreenDark, "CONTINUE", disclaimer.ContinueBtnClicked, "icon_next");
        next.GameObject.SetActive(false);
        disclaimer.continueBtn = next.GameObject;
        // Registered while still hidden, so keys and pad have their first choice once the button
        // is shown.
        MenuWidgets.Navigation(page).FirstChoices.Add(next);

        // Over the pressed Continue: nothing to press until the menu opens.
        var loading = ui.Stretch("Loading", page.Transform);
        MenuWidgets.Navigation(loading);
        LoadingPageBuilder.Dress(ui, loading.Transform, null);
        // Hidden only once dressed; as the page's last child it draws over the panel when switched
        // on.
        loading.SetActive(false);
        disclaimer.loadingPage = loading;
        return page;
    }
}
