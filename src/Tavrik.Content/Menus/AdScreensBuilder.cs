/*
 * Builds the ad part of the menu interface in two steps. AddManager comes first and puts an
 * AdManager carrying the catalog's ad settings on a root object; BuildLayer then takes that same
 * manager and creates the layer that shows the ads. The banner and the full-screen card hand their
 * widgets to one AdScreens component on the layer, while the spinner goes to the manager itself.
 * Banner, card and spinner are each switched off once built, so nothing shows until other code
 * turns them on.
 */
using System.Numerics;
using Tavrik.Content.Catalog;
using Tavrik.Engine.Core;
using Tavrik.Engine.Platform.Ads;
using Tavrik.Engine.UI;
using Tavrik.Game.Flow;
using Tavrik.Game.Services;

namespace Tavrik.Content.Menus;

/// <summary>The ad manager and what its ads look like: the top banner, the full-screen card and the loading spinner.</summary>
public static class AdScreensBuilder
{
    public const string LayerName = "Ads";

    /// <summary>
    /// The returned manager has no adLoadingObj yet; it must be passed to BuildLayer, which sets
    /// it.
    /// </summary>
    public static AdManager AddManager(GameObject root)
    {
        var settings = ContentCatalog.Ads;
        var ads = root.AddComponent<AdManager>();
        ads.bannerAdUnitId = settings.BannerAdUnitId;
        ads.interstitialAdUnitId = settings.InterstitialAdUnitId;
        ads.rewardedAdUnitId = settings.RewardedAdUnitId;
        ads.rateUsLevels = settings.RateUsLevels;
        ads.shareUsLevels = settings.ShareUsLevels;
        return ads;
    }

    /// <summary>Built after every popup, so an ad covers them all, and the spinner covers the ad's wait.</summary>
    public static void BuildLayer(MenuWidgets ui, Transform overlays, AdManager ads)
    {
        var layer = ui.Stretch(LayerName, overlays);
        // Sits on the layer, which stays switched on here, rather than on the banner or card, so
        // hiding either of those does not switch off the component that refers to them.
        var screens = layer.AddComponent<AdScreens>();
        BuildBanner(ui, layer.Transform, screens);
        BuildCard(ui, layer.Transform, screens);
        ads.adLoadingObj = BuildSpinner(ui, layer.Transform);
    }

    private static void BuildBanner(MenuWidgets ui, Transform layer, AdScreens screens)
    {
        // Positions are measured to a widget's centre, so the offset of minus half the height sets
        // the banner's top edge on the screen's: a height of 50 gives a centre 25 below it. The
        // inner widgets follow the same rule: the picture spans 8 to 84 from the left edge and the
        // headline 90 to 302, so widening one means moving the other.
        var size = new Vector2(AdSize.Banner.Width, AdSize.Banner.Height);

        // Top centre, in the gap between the health cards, the pause button and the coin counter.
        var banner = ui.Image("Banner", layer, UiAnchor.Top, new Vector2(0f, -size.Y * 0.5f), size, MenuStyle.Panel, "panel", 8f);
        banner.OutlineColor = MenuStyle.Gold;
        banner.OutlineWidth = 2f;
        screens.bannerPicture = ui.Image("Picture", banner.Transform, UiAnchor.Left, new Vector2(46f, 0f), new Vector2(76f, 40f), UiColor.White, null, 6f);
        var headline = ui.Label("Headline", banner.Transform, UiAnchor.Left, new Vector2(196f, 2f), new Vector2(212f, 40f), "", 17f, MenuStyle.Gold, UiTextAlignment.MiddleLeft);
        headline.WordWrap = false;
        screens.bannerHeadline = headline;
        var mark = ui.Image("AdMark", banner.Transform, UiAnchor.BottomRight, new Vector2(-17f, 9f), new Vector2(24f, 14f), MenuStyle.Gold, "panel", 4f);
        ui.Label("Text", mark.Transform, UiAnchor.Center, Vector2.Zero, new Vector2(24f, 14f), "AD", 11f, MenuStyle.Outline);
        screens.banner = banner.GameObject;
        banner.GameObject.SetActive(false);
    }

    private static void BuildCard(MenuWidgets ui, Transform layer, AdScreens screens)
    {
        var card = ui.Stretch("FullScreenAd", layer);
        // Attached to the card itself, so it is active only while the card is.
        card.AddComponent<GameClockHold>();
        ui.Backdrop("Shade", card.Transform, MenuStyle.SkyTop, MenuStyle.Outline);
        var frame = ui.Panel("Frame", card.Transform, new Vector2(0f, 60f), new Vector2(1240f, 820f));
        var picture = ui.Image("Picture", frame.Transform, UiAnchor.Top, new Vector2(0f, -300f), new Vector2(1100f, 520f), UiColor.White, null, 22f);
        picture.RaycastTarget = true;
        // The picture needs its own reference back to the screens, as the component sits on the
        // picture and not on the layer.
        picture.GameObject.AddComponent<AdCardPicture>().screens = screens;
        screens.cardPicture = picture;
        // Shares the picture's centre and is created after it; at 480 square it fits within the
        // picture's height of 520.
        var portrait = ui.Image("Portrait", frame.Transform, UiAnchor.Top, new Vector2(0f, -300f), new Vector2(480f, 480f), UiColor.White, null);
        screens.cardPortrait = portrait;
        screens.cardHeadline = ui.Label("Headline", frame.Transform, UiAnchor.Bottom, new Vector2(0f, 200f), new Vector2(1160f, 90f), "", MenuStyle.HeadingSize, MenuStyle.Gold);
        var tagline = ui.Label("Tagline", frame.Transform, UiAnchor.Bottom, new Vector2(0f, 110f), new Vector2(1100f, 90f), "", MenuStyle.BodySize, MenuStyle.TextDim, bold: false);
        tagline.WordWrap = true;
        screens.cardTagline = tagline;
        var status = ui.Image("Status", card.Transform, UiAnchor.TopLeft, new Vector2(200f, -70f), new Vector2(320f, 70f), MenuStyle.Outline.WithAlpha(0.85f), "panel", 35f);
        screens.cardStatus = ui.Label("Text", status.Transform, UiAnchor.Center, Vector2.Zero, new Vector2(300f, 64f), "Ad", 36f, MenuStyle.Gold);

        var bar = ui.Image("Progress", card.Transform, UiAnchor.Bottom, new Vector2(0f, 110f), new Vector2(1240f, 34f), MenuStyle.Outline, "panel", 17f);
        // Smaller than the bar by 10 across and 8 down, which leaves a rim of 5 at the ends and 4
        // above and below. It starts empty.
        var fill = ui.Image("Fill", bar.Transform, UiAnchor.Center, Vector2.Zero, new Vector2(1230f, 26f), MenuStyle.Gold, "panel", 13f);
        fill.FillAmount = 0f;
        screens.progressBar = bar.GameObject;
        screens.progressFill = fill;

        var close = ui.Button("CloseBtn", card.Transform, UiAnchor.TopRight, new Vector2(-170f, -70f), new Vector2(280f, 96f), MenuStyle.Red, MenuStyle.RedDark, AdScreens.CloseLabel, screens.Close, "icon_close", 40f);
        screens.closeButton = close.GameObject;
        // Relies on the button's text child being named "Label"; under another name closeLabel
        // would end up null with no error here.
        screens.closeLabel = close.Transform.Find("Label")?.GameObject.GetComponent<UiText>();
        // The close button is both the first choice and the back button, so keyboard or pad
        // navigation and the back action lead to the same way out.
        var navigation = MenuWidgets.Navigation(card);
        navigation.FirstChoices.Add(close);
        navigation.BackButton = close;
        screens.card = card;
        card.SetActive(false);
    }

    private static GameObject BuildSpinner(MenuWidgets ui, Transform layer)
    {
        var overlay = ui.Stretch("AdLoading", layer);
        ui.Backdrop("Shade", overlay.Transform, MenuStyle.Shade, MenuStyle.Shade);
        var wheel = ui.Node("Spinner", overlay.Transform, UiAnchor.Center, new Vector2(0f, 40f), new Vector2(160f, 160f));
        wheel.AddComponent<LoadingSpinner>();
        const int Dots = 10;
        for (var i = 0; i < Dots; i++)
        {
            // Sine for X and cosine for Y start the ring at the top and run clockwise in steps of
            // 36 degrees: dot 0 is at (0, 64), dot 1 near (37.6, 51.8). With a dot's half-width of
            // 15 the ring reaches 79, just inside the wheel's half-size of 80.
            var angle = i * MathF.Tau / Dots;
            var position = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * 64f;
            // Each dot is fainter than the one before, from 1 down to 0.28 at the tenth; with more
            // than 12 dots this step would take the alpha below zero.
            ui.Image("Dot", wheel.Transform, UiAnchor.Center, position, new Vector2(30f, 30f), MenuStyle.Gold.WithAlpha(1f - (i * 0.08f)), "circle");
        }

        ui.Label("Caption", overlay.Transform, UiAnchor.Center, new Vector2(0f, -110f), new Vector2(700f, 70f), "Loading ad…", MenuStyle.BodySize, MenuStyle.TextDim);
        overlay.SetActive(false);
        return overlay;
    }
}
