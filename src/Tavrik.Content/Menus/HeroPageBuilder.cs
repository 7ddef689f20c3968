/*
 * Builds the hero shop page and, outside the page's own hierarchy, the 3D models it shows. For
 * each hero in the catalog a hidden slot is added to the CharacterSelectionPage, along with its
 * name and price. The buttons call that component's methods, and it holds the objects it has to
 * switch as the shown hero changes. The catalog must contain at least one hero, because the first
 * one fills the name plate.
 */
using System.Globalization;
using System.Numerics;
using Tavrik.Content.Catalog;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Menus;

namespace Tavrik.Content.Menus;

/// <summary>Page 8: the hero preview on its stage, name, price, buy and Select.</summary>
public static class HeroPageBuilder
{
    /// <summary>Where the preview models stand, away from every level; the menu camera looks here.</summary>
    public static readonly Vector3 PreviewStage = new(1000f, 0f, 0f);

    public static GameObject Build(MenuWidgets ui, Transform parent, MenuManager menu, HeroPreviewFactory previews)
    {
        var page = ui.Page("HeroPage", parent);
        var hero = page.AddComponent<CharacterSelectionPage>();
        // No backdrop, since it would cover the 3D preview that the camera shows behind the page.
        PageChrome.Dress(ui, page.Transform, "CHOOSE YOUR HERO", () => menu.OnButtonClick("CharacterSelection_BackBtn"), backdrop: false);

        var heroes = ContentCatalog.Heroes;
        // Hung beside the pages, under their parent, so the stage is not part of the canvas page
        // and hiding the page does not hide a model. The slots are switched one by one instead.
        var stage = ui.World.CreateObject("HeroPreviews", parent.GameObject.Transform.Parent);
        stage.Transform.LocalPosition = PreviewStage;
        for (var i = 0; i < heroes.Count; i++)
        {
            // The slot turns to face the camera; the figure inside it spins on the turntable.
            var slot = ui.World.CreateObject($"HeroSlot{i}", stage.Transform);
            var figure = previews(ui.World, i);
            // Keeping the local pose places the figure on its slot; keeping the world pose would
            // leave it where the factory made it, away from the stage.
            figure.Transform.SetParent(slot.Transform, worldPositionStays: false);
            figure.AddComponent<RotateObject>();
            slot.SetActive(false);
            // The three lists run in parallel: index i must mean the same hero in each, so add to
            // all of them or to none.
            hero.charactersList.Add(slot);
            hero.characterNames.Add(heroes[i].Name);
            hero.characterCostList.Add(heroes[i].Price);
        }

        var plate = ui.Panel("NamePlate", page.Transform, new Vector2(520f, -250f), new Vector2(560f, 150f));
        hero.characterNameText = ui.Label("HeroName", plate.Transform, UiAnchor.Center, new Vector2(0f, 24f), new Vector2(520f, 90f), heroes[0].Name, 62f, MenuStyle.Gold);
        hero.characterCostText = ui.CoinPill("Price", plate.Transform, UiAnchor.Bottom, new Vector2(0f, 36f), new Vector2(280f, 56f),
            heroes[0].Price.ToString(CultureInfo.InvariantCulture));
        // CoinPill returns only the number's text, so the coin picture is reached through the
        // text's parent, as a sibling named "Coin".
        hero.characterCostCoin = hero.characterCostText.Transform.Parent!.Find("Coin")!.GameObject;

        var lockMark = ui.Image("Lock", page.Transform, UiAnchor.Center, new Vector2(320f, 120f), new Vector2(150f, 150f), UiColor.White, "icon_lock");
        hero.lockObj = lockMark.GameObject;
        var select = ui.Button("SelectBtn", page.Transform, UiAnchor.Bottom, new Vector2(0f, 95f), new Vector2(460f, 130f),
            MenuStyle.Green, MenuStyle.GreenDark, "SELECT", hero.SelectBtnClicked, "icon_play");
        // Takes the same place as Select and starts hidden, so only one of the two may be active
        // at a time. The two video buttons share a spot in the same way.
        var buy = ui.Button("BuyBtn", page.Transform, UiAnchor.Bottom, new Vector2(0f, 95f), new Vector2(460f, 130f),
            MenuStyle.Gold, MenuStyle.OrangeDark, "BUY", hero.BuyBtnClick, "coin");
        buy.GameObject.SetActive(false);
        var watch3 = WatchVideoButton(ui, page.Transform, 3);
        var watch4 = WatchVideoButton(ui, page.Transform, 4);
        hero.selectBtn = select.GameObject;
        hero.buyBtn = buy.GameObject;
        hero.watchVideoForChar3Btn = watch3.GameObject;
        hero.watchVideoForChar4Btn = watch4.GameObject;
        // Select for an owned hero, else whatever gets the shown one.
        MenuWidgets.Navigation(page).FirstChoices.AddRange([select, buy, watch3, watch4]);
        hero.notEnoughCoinsToast = PopupBuilder.BuildToast(ui, page.Transform, "Not enough coins", 520f, refusal: true);
        hero.nextButton = ui.IconButton("NextBtn", page.Transform, UiAnchor.Right, new Vector2(-200f, 0f), 150f, MenuStyle.Orange, MenuStyle.OrangeDark, "icon_next", hero.NextBtn);
        hero.prevButton = ui.IconButton("PrevBtn", page.Transform, UiAnchor.Left, new Vector2(200f, 0f), 150f, MenuStyle.Orange, MenuStyle.OrangeDark, "icon_back", hero.PrevBtn);
        return page;
    }

    /// <summary>
    /// Makes a hidden button whose click is handled by a component on the button itself. That
    /// component cannot exist before the button does, so the button is created without an action
    /// and the handler is subscribed afterwards. The caption is left empty because the counter
    /// label takes its place.
    /// </summary>
    private static UiButton WatchVideoButton(MenuWidgets ui, Transform page, int heroIndex)
    {
        var button = ui.Button($"WatchVideoForChar{heroIndex}Btn", page, UiAnchor.BottomRight, new Vector2(-300f, 95f), new Vector2(440f, 130f),
            MenuStyle.Purple, MenuStyle.PanelLight, "", null, "icon_video");
        var watch = button.GameObject.AddComponent<WatchVideoToUnlock>();
        watch.videosCountText = ui.Label("VideoCounter", button.Transform, UiAnchor.Center, new Vector2(45f, 0f), new Vector2(320f, 120f), "", 34f);
        watch.videosCountText.OutlineWidth = 2f;
        button.OnClick += watch.OnWatchVideoButtonClick;
        button.GameObject.SetActive(false);
        return button;
    }
}
