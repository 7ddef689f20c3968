using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Progress;

namespace Tavrik.Game.Menus;

/// <summary>The follow-us panel: each service pays its coins once; the flags are the same as the menu's social buttons.</summary>
public sealed class SocialMedia : Component
{
    public UiButton? fbButton;

    public UiButton? instaButton;

    public UiButton? youtubeButton;

    /// <summary>Closes the panel.</summary>
    public void CloseBtnClicked() => GameObject.SetActive(false);

    protected override void OnEnable()
    {
        SetUsable(fbButton, GameEnums.Facebook);
        SetUsable(instaButton, GameEnums.Instagram);
        SetUsable(youtubeButton, GameEnums.Youtube);
    }

    public void Facebook() => Visit(menu => menu.Facebook(), fbButton);

    public void Instagram() => Visit(menu => menu.Instagram(), instaButton);

    public void Youtube() => Visit(menu => menu.Youtube(), youtubeButton);

    private static void SetUsable(UiButton? button, int flag)
    {
        if (button is not null)
        {
            button.Interactable = flag != 1;
        }
    }

    // The menu pays and stores the flag, so a service used here is done on the menu's buttons too.
    private static void Visit(Action<MenuManager> visit, UiButton? button)
    {
        if (button is { Interactable: false })
        {
            return;
        }

        if (MenuManager.instance.IsAlive())
        {
            visit(MenuManager.instance);
        }

        if (button is not null)
        {
            button.Interactable = false;
        }
    }
}
