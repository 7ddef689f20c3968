using Tavrik.Engine.Core;

namespace Tavrik.Game.Menus;

/// <summary>The quit confirmation; while it shows, the game clock stands still.</summary>
public sealed class ExitPopup : Component
{
    public void YesBtnClicked() => World.App.Quit();

    public void NoBtnClicked() => GameObject.SetActive(false);
}
