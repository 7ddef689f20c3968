/*
 * Builds the popups and notices that lie over the other screens. Both popups follow one order:
 * stretch over the root, draw a shade and panel, name the navigation choices, pass the parts to
 * PromptPopupsBuilder.AddEntrance, then switch off. They start from ui.Stretch, which does not
 * hide the object as ui.Page does, so each method has to do so itself. The save notice is a toast
 * held by a separate watcher object.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Flow;
using Tavrik.Game.Menus;

namespace Tavrik.Content.Menus;

/// <summary>The small panels over everything: quit confirmation, no network and the share notice.</summary>
public static class PopupBuilder
{
    // Wide enough for a data folder path; up long enough to read it.
    private const float SaveNoticeWidth = 1760f;
    private const float SaveNoticeSeconds = 8f;

    /// <summary>
    /// Returns nothing: the finished popup is delivered through the exitPopup field of the back key
    /// handler.
    /// </summary>
    public static void BuildExitPopup(MenuWidgets ui, Transform root, BackKeyHandler backKey)
    {
        var popup = ui.Stretch("ExitPopup", root);
        var exit = popup.AddComponent<ExitPopup>();
        popup.AddComponent<GameClockHold>();
        var shade = ui.Backdrop("Shade", popup.Transform, MenuStyle.Shade, MenuStyle.Shade);
        var panel = ui.Panel("ExitPanel", popup.Transform, Vector2.Zero, new Vector2(900f, 520f));
        var title = ui.Label("Title", panel.Transform, UiAnchor.Top, new Vector2(0f, -90f), new Vector2(820f, 100f), "QUIT GAME?", MenuStyle.HeadingSize, MenuStyle.Gold);
        var question = ui.Label("Question", panel.Transform, UiAnchor.Center, new Vector2(0f, 20f), new Vector2(820f, 80f), "Do you really want to leave?", MenuStyle.BodySize, MenuStyle.TextDim, bold: false);
        // Two buttons 320 wide, centred 190 to either side of the middle, leave a gap of 60
        // between them.
        var size = new Vector2(320f, 120f);
        var yes = ui.Button("YesBtn", panel.Transform, UiAnchor.Bottom, new Vector2(-190f, 100f), size, MenuStyle.Red, MenuStyle.RedDark, "YES", exit.YesBtnClicked, "icon_exit");
        var no = ui.Button("NoBtn", panel.Transform, UiAnchor.Bottom, new Vector2(190f, 100f), size, MenuStyle.Green, MenuStyle.GreenDark, "NO", exit.NoBtnClicked, "icon_close");

        // Staying is the safe answer, and backing out of the question means staying.
        var navigation = MenuWidgets.Navigation(popup);
        navigation.FirstChoices.Add(no);
        navigation.BackButton = no;
        PromptPopupsBuilder.AddEntrance(popup, shade, panel, title, question, yes, no);
        popup.SetActive(false);
        backKey.exitPopup = popup;
    }

    /// <summary>
    /// The caller receives the hidden panel and is responsible for showing it.
    /// </summary>
    public static GameObject BuildNoWifiPanel(MenuWidgets ui, Transform root, MenuManager menu)
    {
        var popup = ui.Stretch("NoWifiPanel", root);
        popup.AddComponent<GameClockHold>();
        var shade = ui.Backdrop("Shade", popup.Transform, MenuStyle.Shade, MenuStyle.Shade);
        var panel = ui.Panel("NoWifi", popup.Transform, Vector2.Zero, new Vector2(1000f, 560f));
        var title = ui.Label("Title", panel.Transform, UiAnchor.Top, new Vector2(0f, -90f), new Vector2(900f, 100f), "NO INTERNET", MenuStyle.HeadingSize, MenuStyle.Gold);
        var body = ui.Label("Body", panel.Transform, UiAnchor.Center, new Vector2(0f, 20f), new Vector2(880f, 180f),
            "The game needs an internet connection. Please connect and start it again.", MenuStyle.BodySize, MenuStyle.TextDim, bold: false);
        // At this text size the message is wider than its box of 880, so it has to break into
        // lines within the height of 180.
        body.WordWrap = true;
        var okay = ui.Button("OkayBtn", panel.Transform, UiAnchor.Bottom, new Vector2(0f, 100f), new Vector2(340f, 120f), MenuStyle.Orange, MenuStyle.OrangeDark, "OK", menu.NowWifiPanel_OkayBtn);

        // OK quits, so it is no way back.
        MenuWidgets.Navigation(popup).FirstChoices.Add(okay);
        PromptPopupsBuilder.AddEntrance(popup, shade, panel, title, body);
        popup.SetActive(false);
        return popup;
    }

    /// <summary>The notice that progress is not being saved; its watcher stays active while the notice is hidden.</summary>
    public static void BuildSaveProblemNotice(MenuWidgets ui, Transform root)
    {
        // The toast is a child of the watcher's object, so hiding the toast does not reach the
        // watcher above it.
        var watcher = ui.Stretch("SaveProblemNotice", root).AddComponent<SaveProblemNotice>();
        // The text starts empty, so it has to be set before the notice is shown.
        var toast = BuildToast(ui, watcher.Transform, "", SaveNoticeWidth, refusal: true);
        toast.showSeconds = SaveNoticeSeconds;
        watcher.toast = toast;
    }

    /// <summary>A notice above the bottom edge, <paramref name="width"/> wide, hidden until shown; a red edge marks a refusal.</summary>
    public static Toast BuildToast(MenuWidgets ui, Transform root, string message, float width = 1000f, bool refusal = false)
    {
        // A radius of 50 is half the height of 100, which gives fully round ends at any width
        // above that.
        var toast = ui.Image("Toast", root, UiAnchor.Bottom, new Vector2(0f, 220f), new Vector2(width, 100f), MenuStyle.Outline, "panel", 50f);
        toast.OutlineColor = refusal ? MenuStyle.Red : MenuStyle.Gold;
        toast.OutlineWidth = refusal ? 6f : 3f;
        // 40 less than the toast leaves 20 free on each side: a notice 1760 wide has 1720 for its
        // text.
        var label = ui.Label("Message", toast.Transform, UiAnchor.Center, Vector2.Zero, new Vector2(width - 40f, 90f), message, 40f);
        // Switched off before the Toast component is added, so the component joins an inactive
        // object and has its label before it is first shown.
        toast.GameObject.SetActive(false);
        var component = toast.GameObject.AddComponent<Toast>();
        component.message = label;
        return component;
    }
}
