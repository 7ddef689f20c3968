using Tavrik.Engine.Core;

namespace Tavrik.Game.Menus;

/// <summary>The Home button of the in-level pages: back to the menu scene and its page, with the fight's HUD put away.</summary>
public static class MenuReturn
{
    /// <summary>Loads the menu scene, reopens the menu's page and closes <paramref name="page"/>.</summary>
    public static void Leave(GameObject page)
    {
        var menu = MenuManager.instance;
        if (menu.IsAlive())
        {
            menu.DisableAllPages();
        }

        page.World.Scenes.LoadScene(MenuScenes.MenuSceneName);
        if (menu.IsAlive())
        {
            menu.totalCoinsandDiamondsBtns?.SetActive(true);
            menu.hud?.SetActive(false);
            menu.touchScreenControls?.SetActive(false);
            menu.pauseBtn?.SetActive(false);
            menu.OpenPage();
        }

        page.SetActive(false);
    }
}
