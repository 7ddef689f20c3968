using Tavrik.Engine.Core;

namespace Tavrik.Game.Menus;

/// <summary>Asks the player to share the game; Yes hands the share text on.</summary>
public sealed class SharePopup : Component
{
    public void YesBtnClicked()
    {
        GameObject.SetActive(false);
        if (ShareApp._instance.IsAlive())
        {
            ShareApp._instance.ShareText();
        }
    }

    public void NoBtnClicked() => GameObject.SetActive(false);
}
