/*
 * Lays out the title page and connects its buttons to the menu manager. Play, settings and more
 * games all go through OnButtonClick with the button's name as the key, so those strings must stay
 * in step with the manager, while each social button calls a method of its own. The page is
 * returned still switched off, as ui.Page made it.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Menus;

namespace Tavrik.Content.Menus;

/// <summary>Page 0: title, Play, settings, the social buttons and more games.</summary>
public static class MainMenuPageBuilder
{
    // Far enough apart that the reward badges above the buttons keep a clear gap.
    private const float SocialSpacing = 180f;
    /// <summary>
    /// On a step of 180, badges 140 wide stay 40 apart, against 60 between the buttons of 120.
    /// </summary>
    private static readonly Vector2 RewardBadgeSize = new(140f, 46f);

    public static GameObject Build(MenuWidgets ui, Transform parent, MenuManager menu)
    {
        var page = ui.Page("MainMenuPage", parent);
        ui.Backdrop("Background", page.Transform, MenuStyle.SkyTop, MenuStyle.SkyBottom);
        // Later siblings draw over earlier ones, so the sun and ground must follow the backdrop
        // and come before the title and buttons.
        ui.Image("Sun", page.Transform, UiAnchor.Center, new Vector2(0f, 40f), new Vector2(760f, 760f), MenuStyle.Gold.WithAlpha(0.22f), "circle");
        ui.Image("Ground", page.Transform, UiAnchor.Bottom, new Vector2(0f, 110f), new Vector2(2200f, 260f), UiColor.FromHex("#1A1036"), "panel", 60f);
        var title = ui.Label("Title", page.Transform, UiAnchor.Top, new Vector2(0f, -230f), new Vector2(1400f, 220f), "TAVRIK", 190f, MenuStyle.Gold);
        title.OutlineWidth = 10f;
        title.ShadowColor = UiColor.Black.WithAlpha(0.5f);
        title.ShadowOffset = new Vector2(8f, -10f);
        ui.Label("Subtitle", page.Transform, UiAnchor.Top, new Vector2(0f, -390f), new Vector2(1200f, 90f), "FIGHTING GAME", 78f, MenuStyle.Text);

        var play = ui.Button("PlayBtn", page.Transform, UiAnchor.Center, new Vector2(0f, -170f), new Vector2(520f, 150f),
            MenuStyle.Orange, MenuStyle.OrangeDark, "PLAY", () => menu.OnButtonClick("PlayBtn"), "icon_play", 76f);
        MenuWidgets.Navigation(page).FirstChoices.Add(play);
        ui.IconButton("SettingsBtn", page.Transform, UiAnchor.TopLeft, new Vector2(100f, -100f), 130f,
            MenuStyle.Blue, MenuStyle.BlueDark, "icon_settings", () => menu.OnButtonClick("SettingsBtn"));
        ui.Button("MoreGamesBtn", page.Transform, UiAnchor.BottomRight, new Vector2(-210f, 100f), new Vector2(360f, 110f),
            MenuStyle.Purple, MenuStyle.PanelLight, "MORE GAMES", () => menu.OnButtonClick("MoreGamesBtn"), "icon_star", 40f);

        // The manager keeps the three button objects; the slot number only sets the horizontal
        // place.
        menu.fb = SocialButton(ui, page.Transform, "FacebookBtn", 0, "icon_facebook", UiColor.FromHex("#3B5998"), menu.Facebook);
        menu.insta = SocialButton(ui, page.Transform, "InstagramBtn", 1, "icon_instagram", UiColor.FromHex("#C13584"), menu.Instagram);
        menu.youtube = SocialButton(ui, page.Transform, "YoutubeBtn", 2, "icon_youtube", UiColor.FromHex("#E52D27"), menu.Youtube);
        return page;
    }

    private static GameObject SocialButton(MenuWidgets ui, Transform parent, string name, int slot, string icon, UiColor color, Action onClick)
    {
        // Slots 0, 1 and 2 land at x = 110, 290 and 470. The lower gradient colour is the same hue
        // at 0.7 strength.
        var button = ui.IconButton(name, parent, UiAnchor.BottomLeft, new Vector2(110f + (slot * SocialSpacing), 110f), 120f, color, color * new UiColor(0.7f, 0.7f, 0.7f), icon, onClick);
        var reward = ui.CoinPill("Reward", button.Transform, UiAnchor.Top, new Vector2(0f, 28f), RewardBadgeSize, "+2000");
        // Overrides the size CoinPill derives from the badge height, 46 * 0.6 = 27.6.
        reward.FontSize = 28f;
        return button.GameObject;
    }
}
