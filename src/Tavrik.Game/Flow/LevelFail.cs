using Tavrik.Engine.Core;
using Tavrik.Game.Menus;
using Tavrik.Game.Services;

namespace Tavrik.Game.Flow;

/// <summary>The level-failed panel shown with the game-over screen: the in-level controls go away each time it shows.</summary>
public sealed class LevelFail : Component
{
    private bool _adShown;

    protected override void OnEnable()
    {
        var menu = MenuManager.instance;
        if (menu.IsAlive())
        {
            menu.hud?.SetActive(false);
            menu.touchScreenControls?.SetActive(false);
            menu.pauseBtn?.SetActive(false);
        }

        ShowAd();
    }

    /// <summary>One interstitial per run for failing, on the panel's first showing.</summary>
    public void ShowAd()
    {
        if (_adShown || !AdManager.instance.IsAlive())
        {
            return;
        }

        _adShown = true;
        AdManager.instance.ShowInterstitial();
    }
}
