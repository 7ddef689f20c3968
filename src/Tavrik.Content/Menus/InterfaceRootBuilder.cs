/*
 * Assembles the whole interface under one root by calling the other builders in a fixed order.
 * Pages go into one layer, while the pause page, popups and hints go into an overlay layer with
 * its own canvas. The MenuManager collects the results: its page list, the HUD, the result panel
 * and others. Several steps read what an earlier one produced, such as the HUD or the exit popup,
 * so moving calls around can break the wiring or change what draws on top.
 */
using Tavrik.Content.Audio;
using Tavrik.Content.Catalog;
using Tavrik.Engine.Audio;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Audio;
using Tavrik.Game.Flow;
using Tavrik.Game.Input;
using Tavrik.Game.Menus;
using Tavrik.Game.Progress;

namespace Tavrik.Content.Menus;

/// <summary>
/// The persistent interface root: menu manager, the numbered pages, popups and the in-level objects.
/// It lives for the whole run; the menu scene brings it, and a second copy removes itself.
/// </summary>
public static class InterfaceRootBuilder
{
    public const string RootName = "InterfaceRoot";
    /// <summary>
    /// Slots 0 to 12. Nine take their index from constants of the page classes; slot 2 and the
    /// fillers 3, 4 and 11 complete the 13, so a new page needs a free slot or a larger count.
    /// </summary>
    public const int PageCount = 13;
    public const int LevelIconPage = 2;
    public const string OverlaysName = "Overlays";

    /// <summary>The pause page and the popups draw above the level's screens and its fader, and take the pointer first.</summary>
    public const int OverlaySortOrder = LevelUiTemplate.SortOrder + 10;

    public static GameObject Build(World world, HeroPreviewFactory heroPreviews, SoundTable sounds)
    {
        var ui = new MenuWidgets(world);
        var root = world.CreateObject(RootName);
        root.AddComponent<PersistentObject>().Key = RootName;
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>().ScreenMatch = MenuStyle.ScreenMatch;
        root.AddComponent<TypeCasting>();
        var menu = root.AddComponent<MenuManager>();
        menu.urls = ContentCatalog.Menu.Urls;
        menu.uiParent = root;
        var music = root.AddComponent<AudioSource>();
        music.Loop = true;
        music.IsMusic = true;
        root.AddComponent<PlayWhenReady>().Play(music, sounds.Music.Menu);
        root.AddComponent<MenuNavigationInput>().tuning = ContentCatalog.Menu.Navigation;
        var share = root.AddComponent<ShareApp>();
        share.storePagePrefix = ContentCatalog.Menu.Urls.StorePagePrefix;

        var pages = ui.Stretch("Pages", root.Transform);
        var overlays = ui.Stretch(OverlaysName, root.Transform);
        // Without its own sort order this layer would be covered by the later children of the
        // root, such as the result panels and the HUD.
        overlays.AddComponent<Canvas>().SortOrder = OverlaySortOrder;

        // Under the pause page and the popups, which may open over the hints.
        var hint = FirstRunHintBuilder.Build(ui, overlays.Transform);
        var pageList = new GameObject?[PageCount];
        pageList[MenuManager.MainMenuPage] = MainMenuPageBuilder.Build(ui, pages.Transform, menu);
        var themePage = ThemePageBuilder.Build(ui, pages.Transform);
        // The theme page is built before the level page, which takes it as an argument.
        pageList[LevelSelection.ThemePage] = themePage.GameObject;
        pageList[MenuManager.LevelPage] = LevelPageBuilder.Build(ui, pages.Transform, themePage);
        // The controls page is built first, as an argument, and goes into the overlays so that it
        // draws above the settings. It has no slot in the page list.
        pageList[MenuManager.SettingsPage] = SettingsPageBuilder.Build(ui, pages.Transform, menu, ControlsPageBuilder.Build(ui, overlays.Transform));
        pageList[LevelSelection.LoadingPage] = LoadingPageBuilder.Build(ui, pages.Transform);
        pageList[MenuManager.HeroPage] = HeroPageBuilder.Build(ui, pages.Transform, menu, heroPreviews);
        pageList[LevelButton.StoryDialogPage] = StoryPageBuilder.Build(ui, pages.Transform);
        pageList[MenuManager.DisclaimerPage] = DisclaimerPageBuilder.Build(ui, pages.Transform);
        pageList[MenuManager.PausePage] = PausePageBuilder.Build(ui, overlays.Transform);
        // No page opens the level-icon page; it keeps slot 2, one of the slots nothing opens.
        pageList[LevelIconPage] = LevelIconPageBuilder.Build(ui, pages.Transform);
        foreach (var unused in new[] { 3, 4, 11 })
        {
            // Empty pages keep these slots from being null and the other pages at their fixed
            // indices.
            pageList[unused] = ui.Page($"UnusedPage{unused}", pages.Transform);
        }

        // The spread copies the slots, so a page put into pageList after this line would not reach
        // the menu.
        menu.pagesList = [.. pageList];
        menu.lc = ResultPanelsBuilder.BuildLevelComplete(ui, root.Transform);
        ResultPanelsBuilder.BuildLevelFail(ui, root.Transform);
        CoinCounterBuilder.Build(ui, root.Transform, menu);
        InLevelUiBuilder.Build(ui, root.Transform, menu);
        // Has to follow InLevelUiBuilder, which sets menu.hud; earlier, the HUD would still be
        // null here.
        FirstRunHintBuilder.BuildSteps(ui, menu.hud!.Transform, hint);
        var backKey = root.AddComponent<BackKeyHandler>();
        PopupBuilder.BuildExitPopup(ui, overlays.Transform, backKey);
        menu.noWifiPanel = PopupBuilder.BuildNoWifiPanel(ui, overlays.Transform, menu);
        var ads = AdScreensBuilder.AddManager(root);
        // Copies the reference once, so it must come after the exit popup has been built with
        // backKey.
        ads.exitPopup = backKey.exitPopup;
        PromptPopupsBuilder.Build(ui, overlays.Transform, ads);
        AdScreensBuilder.BuildLayer(ui, overlays.Transform, ads);
        share.toast = PopupBuilder.BuildToast(ui, overlays.Transform, "Copied to clipboard: share it anywhere");
        // Last child of the overlays, so the notice draws above the other popups in that layer.
        PopupBuilder.BuildSaveProblemNotice(ui, overlays.Transform);
        return root;
    }
}
