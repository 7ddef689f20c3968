using Tavrik.Engine.Core;
using Tavrik.Game.Menus;
using Tavrik.Game.Services;

namespace Tavrik.Game.Flow;

/// <summary>
/// The level-failed panel shown with the game-over screen: the in-level controls go away and the failure is
/// reported each time it shows, so every failed attempt counts, not only the first of a run.
/// </summary>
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

        if (FirebaseInit.instance.IsAlive())
        {
            FirebaseInit.instance.LevelFailEvent(LevelSelection.currentLevelNumber);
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
