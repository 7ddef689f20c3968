/*
 * Builds three modal prompts under a shared overlay transform and hands their root objects to the
 * ad manager, which is the only holder of the references afterwards. Each builder starts with
 * Frame for the root, shade and panel, adds its behaviour component, then fills in a title, a body
 * and buttons wired to that component. Rate and share end in Finish, which adds the entrance, the
 * navigation and the switch-off. The social panel has three services and a close button instead of
 * a yes/no pair, so it performs those closing steps itself.
 */
using System.Numerics;
using Tavrik.Content.Catalog;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Flow;
using Tavrik.Game.Menus;
using Tavrik.Game.Services;

namespace Tavrik.Content.Menus;

/// <summary>The prompts the ad manager opens after certain levels: rate, share and follow us; each enters animated.</summary>
public static class PromptPopupsBuilder
{
    private static readonly Vector2 PanelSize = new(1000f, 600f);
    private static readonly Vector2 AnswerSize = new(320f, 120f);

    /// <summary>
    /// The popups are built once and come back inactive, so assigning them here shows nothing; a
    /// later activation of the root does.
    /// </summary>
    public static void Build(MenuWidgets ui, Transform overlays, AdManager ads)
    {
        ads.ratePopup = BuildRate(ui, overlays);
        ads.sharePopup = BuildShare(ui, overlays);
        ads.socialMediaPanel = BuildSocial(ui, overlays);
    }

    /// <summary>The shared entrance: shade fades in, the title drops, the body pops, the text rises, the answers pop.</summary>
    public static Popup_TweenUI AddEntrance(GameObject popup, UiImage shade, UiImage panel, UiText title, UiText? body, params UiSelectable[] answers)
    {
        var entrance = popup.AddComponent<Popup_TweenUI>();
        // The panel is scaled as a whole, so its children scale with it, while the shade and the
        // title are siblings of the panel and are animated apart from it.
        entrance.popupScale = panel.GameObject;
        entrance.MoveObj.Add(title.GameObject);
        entrance.ScaleObj.AddRange(answers.Select(a => (GameObject?)a.GameObject));
        // A prompt without a body text passes null and simply gets no rising element; the other
        // lists are filled regardless.
        if (body is not null)
        {
            entrance.MoveObj_FromDown.Add(body.GameObject);
        }

        entrance.AlphaObjs.Add(shade.GameObject);
        return entrance;
    }

    private static GameObject BuildRate(MenuWidgets ui, Transform overlays)
    {
        var (popup, shade, panel) = Frame(ui, overlays, "RatePopup");
        // The behaviour component has to exist before Answers runs, because its methods are passed
        // as the click handlers.
        var rate = popup.AddComponent<RatePopup>();
        rate.storePagePrefix = ContentCatalog.Menu.Urls.StorePagePrefix;
        var title = Title(ui, popup, "ENJOYING TAVRIK?");
        // Five stars in a row, 120 apart and 100 wide: i runs from -2 to 2, giving x from -240 to
        // 240 with gaps of 20.
        for (var i = -2; i <= 2; i++)
        {
            ui.Image("Star", panel.Transform, UiAnchor.Center, new Vector2(i * 120f, 80f), new Vector2(100f, 100f), MenuStyle.Gold, "icon_star");
        }

        var body = Body(ui, panel, "Rate us in the store and help other fighters find the game.");
        var (yes, no) = Answers(ui, panel, "RATE", rate.YesBtnClicked, "LATER", rate.NoBtnClicked);
        Finish(popup, shade, panel, title, body, yes, no);
        return popup;
    }

    private static GameObject BuildShare(MenuWidgets ui, Transform overlays)
    {
        var (popup, shade, panel) = Frame(ui, overlays, "SharePopup");
        var share = popup.AddComponent<SharePopup>();
        var title = Title(ui, popup, "SHARE THE FIGHT");
        var body = Body(ui, panel, "Tell your friends about Tavrik: the share text goes to your clipboard.", 10f);
        var (yes, no) = Answers(ui, panel, "SHARE", share.YesBtnClicked, "NO", share.NoBtnClicked);
        Finish(popup, shade, panel, title, body, yes, no);
        return popup;
    }

    /// <summary>
    /// The services take the place of the answers in the entrance, and the close button slides in
    /// separately from the right. Backing out presses that close button, while the first choice is
    /// a service button.
    /// </summary>
    private static GameObject BuildSocial(MenuWidgets ui, Transform overlays)
    {
        var (popup, shade, panel) = Frame(ui, overlays, "SocialMediaPanel");
        var social = popup.AddComponent<SocialMedia>();
        var title = Title(ui, popup, "FOLLOW US");
        var body = Body(ui, panel, "Follow Tavrik and earn 2000 coins for each.", 70f);
        // The buttons are stored on the component as well as wired to it, and the same references
        // feed the entrance and the navigation below, so they must be assigned before either is
        // set up.
        social.fbButton = Service(ui, panel, "FacebookBtn", -1, "icon_facebook", UiColor.FromHex("#3B5998"), social.Facebook);
        social.instaButton = Service(ui, panel, "InstagramBtn", 0, "icon_instagram", UiColor.FromHex("#C13584"), social.Instagram);
        social.youtubeButton = Service(ui, panel, "YoutubeBtn", 1, "icon_youtube", UiColor.FromHex("#E52D27"), social.Youtube);
        var close = ui.IconButton("CloseBtn", panel.Transform, UiAnchor.TopRight, new Vector2(-20f, -20f), 100f, MenuStyle.Red, MenuStyle.RedDark, "icon_close", social.CloseBtnClicked);
        var entrance = AddEntrance(popup, shade, panel, title, body, social.fbButton, social.instaButton, social.youtubeButton);
        entrance.MoveObj_FromRight.Add(close.GameObject);
        var navigation = MenuWidgets.Navigation(popup);
        navigation.FirstChoices.Add(social.fbButton);
        navigation.BackButton = close;
        popup.SetActive(false);
        return popup;
    }

    /// <summary>
    /// GameClockHold goes on the popup root, the same object that is switched on and off, so its
    /// active state follows the popup's.
    /// </summary>
    private static (GameObject Popup, UiImage Shade, UiImage Panel) Frame(MenuWidgets ui, Transform overlays, string name)
    {
        var popup = ui.Stretch(name, overlays);
        popup.AddComponent<GameClockHold>();
        var shade = ui.Backdrop("Shade", popup.Transform, MenuStyle.Shade, MenuStyle.Shade);
        var panel = ui.Panel("Panel", popup.Transform, Vector2.Zero, PanelSize);
        return (popup, shade, panel);
    }

    private static UiText Title(MenuWidgets ui, GameObject popup, string text)
    {
        // Parented to the popup so that it stays outside the scaled panel. The height follows from
        // the panel: 600 * 0.5 - 80 = 220, which is 80 below the top edge as long as the panel
        // stays centred.
        var title = ui.Label("Title", popup.Transform, UiAnchor.Center, new Vector2(0f, (PanelSize.Y * 0.5f) - 80f), new Vector2(920f, 100f), text, MenuStyle.HeadingSize, MenuStyle.Gold);
        return title;
    }

    /// <summary>
    /// The offset is measured from the panel's centre. The default of -40 leaves room for the stars
    /// of the rate prompt; prompts without stars pass a higher value.
    /// </summary>
    private static UiText Body(MenuWidgets ui, UiImage panel, string text, float y = -40f)
    {
        var body = ui.Label("Body", panel.Transform, UiAnchor.Center, new Vector2(0f, y), new Vector2(860f, 110f), text, MenuStyle.BodySize, MenuStyle.TextDim, bold: false);
        body.WordWrap = true;
        return body;
    }

    /// <summary>
    /// The two 320-wide buttons sit 190 either side of the centre, which leaves 60 between them. A
    /// wider AnswerSize needs larger offsets.
    /// </summary>
    private static (UiButton Yes, UiButton No) Answers(MenuWidgets ui, UiImage panel, string yes, Action onYes, string no, Action onNo) =>
        (ui.Button("YesBtn", panel.Transform, UiAnchor.Bottom, new Vector2(-190f, 100f), AnswerSize, MenuStyle.Green, MenuStyle.GreenDark, yes, onYes),
         ui.Button("NoBtn", panel.Transform, UiAnchor.Bottom, new Vector2(190f, 100f), AnswerSize, MenuStyle.Muted, MenuStyle.MutedDark, no, onNo));

    /// <summary>
    /// The slot is a signed place around the centre: -1, 0 and 1 give x = -220, 0 and 220. The
    /// lower colour is the given colour multiplied by 0.7 per channel, so callers supply just one
    /// shade.
    /// </summary>
    private static UiButton Service(MenuWidgets ui, UiImage panel, string name, int slot, string icon, UiColor color, Action onClick)
    {
        var button = ui.IconButton(name, panel.Transform, UiAnchor.Bottom, new Vector2(slot * 220f, 130f), 140f, color, color * new UiColor(0.7f, 0.7f, 0.7f), icon, onClick);
        // This is display text only, and the body of the social panel repeats the same amount, so
        // the two have to be changed together.
        var reward = ui.CoinPill("Reward", button.Transform, UiAnchor.Top, new Vector2(0f, 30f), new Vector2(180f, 56f), "+2000");
        reward.FontSize = 30f;
        return button;
    }

    // Declining is the safe answer, and backing out of the question declines.
    private static void Finish(GameObject popup, UiImage shade, UiImage panel, UiText title, UiText body, UiButton yes, UiButton no)
    {
        AddEntrance(popup, shade, panel, title, body, yes, no);
        var navigation = MenuWidgets.Navigation(popup);
        navigation.FirstChoices.Add(no);
        navigation.BackButton = no;
        popup.SetActive(false);
    }
}
