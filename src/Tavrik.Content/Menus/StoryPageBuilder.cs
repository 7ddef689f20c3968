/*
 * Builds the story page with one hidden panel per catalog theme, all laid over the same parchment.
 * A DialogPanel on the page receives the theme names and the panels in two lists filled side by
 * side, and supplies the handlers for Back and Fight. In each panel a TypeWriter on the story
 * label holds the Fight button, which starts hidden, along with the delays from the catalog.
 */
using System.Numerics;
using Tavrik.Content.Catalog;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Flow;
using Tavrik.Game.Menus;

namespace Tavrik.Content.Menus;

/// <summary>Page 9: a parchment with the world's story, typed out, the Fight button and a way back to the levels.</summary>
public static class StoryPageBuilder
{
    public static GameObject Build(MenuWidgets ui, Transform parent)
    {
        var page = ui.Page("StoryPage", parent);
        var dialog = page.AddComponent<DialogPanel>();
        ui.Backdrop("Shade", page.Transform, UiColor.FromHex("#0B0620").WithAlpha(0.92f), UiColor.FromHex("#2B0D2E").WithAlpha(0.92f));
        var scroll = ui.Image("Parchment", page.Transform, UiAnchor.Center, new Vector2(0f, 10f), new Vector2(1300f, 760f), MenuStyle.Parchment, "panel", 36f);
        scroll.ColorBottom = UiColor.FromHex("#E9D2A0");
        scroll.OutlineColor = MenuStyle.ParchmentEdge;
        scroll.OutlineWidth = 8f;
        // The heading is shared by all the themes, so it starts empty and the dialog is given the
        // reference to fill it.
        dialog.themeNameText = ui.Label("ThemeName", scroll.Transform, UiAnchor.Top, new Vector2(0f, -80f), new Vector2(1200f, 100f), "", 72f, MenuStyle.OrangeDark);
        dialog.themeNameText.OutlineWidth = 0f;
        var navigation = MenuWidgets.Navigation(page);
        navigation.BackButton = ui.IconButton("BackBtn", page.Transform, UiAnchor.TopLeft, new Vector2(100f, -95f), 120f,
            MenuStyle.Red, MenuStyle.RedDark, "icon_back", dialog.BackBtnClicked);

        var settings = ContentCatalog.Menu.Story;
        // Name and panel are added in the same pass, so index n in both lists means theme n of the
        // catalog. Skipping one of the two additions for a theme would shift every later pair.
        foreach (var theme in ContentCatalog.Themes)
        {
            dialog.themeNamesList.Add(theme.Name);
            var panel = ui.Stretch($"{theme.Name}Story", scroll.Transform);
            panel.SetActive(false);
            var story = ui.Label("StoryText", panel.Transform, UiAnchor.Center, new Vector2(0f, 20f), new Vector2(1120f, 420f),
                theme.Story, 50f, MenuStyle.Ink, UiTextAlignment.UpperLeft, bold: false);
            story.WordWrap = true;
            story.OutlineWidth = 0f;
            var typewriter = story.GameObject.AddComponent<TypeWriter>();
            typewriter.speed = settings.LetterSeconds;
            typewriter.btnActiveDelay = settings.FightButtonDelay;
            var fight = ui.Button("FightBtn", panel.Transform, UiAnchor.Bottom, new Vector2(0f, 90f), new Vector2(440f, 130f),
                MenuStyle.Red, MenuStyle.RedDark, "FIGHT!", dialog.FightBtnClicked, null, 64f);
            // Both the panel and its button start inactive, so activating the panel alone does not
            // reveal Fight; the typewriter is given the button for that.
            fight.GameObject.SetActive(false);
            // Every theme's button is registered, although each one sits in a panel that starts
            // hidden, so the list holds candidates rather than one fixed choice.
            navigation.FirstChoices.Add(fight);
            typewriter.btn = fight.GameObject;
            dialog.dialogPanelsList.Add(panel);
        }

        return page;
    }
}
