using Tavrik.Engine.Audio;
using Tavrik.Engine.Core;
using Tavrik.Game.Menus;
using Tavrik.Game.Progress;

namespace Tavrik.Game.Flow;

/// <summary>The pause page: silences the game and offers Resume, Retry, Home and more games; it holds the clock while shown.</summary>
public sealed class PauseScript : Component
{
    protected override void OnEnable() => AudioSystem.Of(World).MasterVolume = 0f;

    protected override void OnDisable() => AudioSystem.Of(World).MasterVolume = GameEnums.Sound == 1 ? 1f : 0f;

    public void ResumeBtnClicked() => GameObject.SetActive(false);

    public void RetryBtnClicked()
    {
        if (LevelSelection.instance.IsAlive())
        {
            LevelSelection.instance.LoadLevelNow();
        }
    }

    public void HomeBtnClicked()
    {
        var menu = MenuManager.instance;
        if (menu.IsAlive())
        {
            menu.DisableAllPages();
        }

        World.Scenes.LoadScene(MenuScenes.MenuSceneName);
        if (menu.IsAlive())
        {
            menu.totalCoinsandDiamondsBtns?.SetActive(true);
            menu.hud?.SetActive(false);
            menu.touchScreenControls?.SetActive(false);
            menu.pauseBtn?.SetActive(false);
            menu.OpenPage();
        }

        GameObject.SetActive(false);
    }

    public void MoreGamesBtnClicked()
    {
        if (MenuManager.instance.IsAlive())
        {
            World.App.OpenUrl(MenuManager.instance.urls.DeveloperPage);
        }
    }
}
