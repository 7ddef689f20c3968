/*
 * Builds the world-selection page, where a single card is reused for every theme. The widgets are
 * stored on a ThemeManager, which also gets the names, sprite names and unlock buttons as three
 * lists indexed by theme. Clicks on the picture, Play, the arrows and the unlock buttons all go to
 * that manager, and Back goes to the menu manager. Unlock buttons come from UnlockButton, which
 * yields null for a theme with no price.
 */
using System.Globalization;
using System.Numerics;
using Tavrik.Content.Catalog;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Menus;

namespace Tavrik.Content.Menus;

/// <summary>Page 1: one world at a time with its picture, name, lock and coin unlock.</summary>
public static class ThemePageBuilder
{
    public static ThemeManager Build(MenuWidgets ui, Transform parent)
    {
        var page = ui.Page("ThemePage", parent);
        var manager = page.AddComponent<ThemeManager>();
        // The instance is looked up when the button is clicked, not while building, so the menu
        // manager need not exist yet; if it is still null, the click does nothing.
        PageChrome.Dress(ui, page.Transform, "CHOOSE YOUR WORLD", () => MenuManager.instance?.OnButtonClick("Theme_BackBtn"));

        // The card sits between the title ribbon and the Play button with a clear gap to each.
        var card = ui.Panel("ThemeCard", page.Transform, new Vector2(0f, -5f), new Vector2(1060f, 680f));
        manager.popup = card.GameObject;
        var picture = ui.Image("ThemeImage", card.Transform, UiAnchor.Center, new Vector2(0f, 50f), new Vector2(980f, 520f), UiColor.White, "theme_0", 22f);
        // The picture doubles as a button, so it has to receive pointer hits itself; it shares its
        // click handler with Play.
        picture.RaycastTarget = true;
        manager.themeImg = picture;
        manager.themeImgBtn = picture.GameObject.AddComponent<UiButton>();
        manager.themeImgBtn.TargetGraphic = picture;
        manager.themeImgBtn.OnClick += manager.OnThemeClicked;
        manager.themeNameText = ui.Label("ThemeName", card.Transform, UiAnchor.Bottom, new Vector2(0f, 62f), new Vector2(980f, 90f), "", 60f, MenuStyle.Gold);

        // A child of the picture with the same size, so it covers the picture exactly and moves
        // with it. The lock and its text hang below it, so one switch shows or hides all three.
        var locked = ui.Image("ThemeLocked", picture.Transform, UiAnchor.Center, Vector2.Zero, new Vector2(980f, 520f), MenuStyle.Shade, "panel", 22f);
        ui.Image("Lock", locked.Transform, UiAnchor.Center, new Vector2(0f, 60f), new Vector2(190f, 190f), UiColor.White, "icon_lock");
        ui.Label("LockedText", locked.Transform, UiAnchor.Center, new Vector2(0f, -90f), new Vector2(900f, 70f), "Finish the previous world to open it", 40f, MenuStyle.TextDim);
        manager.themeLockedObj = locked.GameObject;

        manager.playThemeBtn = ui.Button("PlayThemeBtn", page.Transform, UiAnchor.Bottom, new Vector2(0f, 105f), new Vector2(420f, 130f),
            MenuStyle.Green, MenuStyle.GreenDark, "PLAY", manager.OnThemeClicked, "icon_play").GameObject;
        manager.nextBtn = ui.IconButton("NextBtn", page.Transform, UiAnchor.Right, new Vector2(-170f, -5f), 150f, MenuStyle.Orange, MenuStyle.OrangeDark, "icon_next", manager.NextBtn).GameObject;
        manager.prevBtn = ui.IconButton("PrevBtn", page.Transform, UiAnchor.Left, new Vector2(170f, -5f), 150f, MenuStyle.Orange, MenuStyle.OrangeDark, "icon_back", manager.PrevBtn).GameObject;

        // Play comes first in the list and the unlock buttons follow in theme order.
        var firstChoices = MenuWidgets.Navigation(page).FirstChoices;
        firstChoices.Add(manager.playThemeBtn.GetComponent<UiButton>()!);
        var themes = ContentCatalog.Themes;
        for (var t = 0; t < themes.Count; t++)
        {
            manager.themeNamesList.Add(themes[t].Name);
            manager.themeBgSprList.Add(ThemeSprite(t));
            var unlock = UnlockButton(ui, page.Transform, manager, t);
            // A null is added too. Dropping it would shift the later entries, and theme t would no
            // longer find its own button at index t.
            manager.unlockWithCoinsBtnsList.Add(unlock);
            if (unlock?.GetComponent<UiButton>() is { } button)
            {
                firstChoices.Add(button);
            }
        }

        return manager;
    }

    /// <summary>
    /// The sprite name is the prefix plus the zero-based index, so theme 2 gives "theme_2". The
    /// invariant culture keeps the digits the same on every device.
    /// </summary>
    public static string ThemeSprite(int themeIndex) => "theme_" + themeIndex.ToString(CultureInfo.InvariantCulture);

    private static GameObject? UnlockButton(MenuWidgets ui, Transform page, ThemeManager manager, int theme)
    {
        var price = ThemeManager.PriceOf(theme);
        // A price of zero means there is nothing to buy, so no button is made and the caller has
        // to accept null.
        if (price == 0)
        {
            return null;
        }

        var text = "UNLOCK  " + price.ToString(CultureInfo.InvariantCulture);
        // It takes the same spot as the Play button, 105 above the bottom centre, and so do all
        // the other unlock buttons, which is why each starts hidden. The click handler captures
        // this call's own theme parameter, so every button keeps its own index.
        var button = ui.Button($"UnlockTheme{theme}Btn", page, UiAnchor.Bottom, new Vector2(0f, 105f), new Vector2(520f, 130f),
            MenuStyle.Gold, MenuStyle.OrangeDark, text, () => manager.UnlockThemeWithCoins(theme), "coin", 46f);
        button.GameObject.SetActive(false);
        return button.GameObject;
    }
}
