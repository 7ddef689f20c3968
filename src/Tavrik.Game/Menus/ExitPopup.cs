using Tavrik.Engine.Core;
using Tavrik.Game.Services;

namespace Tavrik.Game.Menus;

/// <summary>The quit confirmation; while it shows, the game clock stands still.</summary>
public sealed class ExitPopup : Component
{
    protected override void OnEnable()
    {
        if (AdManager.instance.IsAlive())
        {
            AdManager.instance.ShowInterstitial();
        }
    }

    public void YesBtnClicked() => World.App.Quit();

    public void NoBtnClicked() => GameObject.SetActive(false);
}
