using Tavrik.Engine.Core;

namespace Tavrik.Game.Menus;

/// <summary>The quit confirmation.</summary>
public sealed class ExitPopup : Component
{
    public void YesBtnClicked() => World.App.Quit();

    public void NoBtnClicked()
    {
        Time.TimeScale = 1f;
        GameObject.SetActive(false);
    }
}
