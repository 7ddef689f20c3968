using Tavrik.Engine.Core;

namespace Tavrik.Game.Menus;

/// <summary>Asks for a rating; Yes opens the game's page in the store.</summary>
public sealed class RatePopup : Component
{
    public string storePagePrefix = "";

    public void YesBtnClicked()
    {
        GameObject.SetActive(false);
        World.App.OpenUrl(storePagePrefix + World.App.Identifier);
    }

    public void NoBtnClicked() => GameObject.SetActive(false);
}
