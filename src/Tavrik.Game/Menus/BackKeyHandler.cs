using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Input;
using Tavrik.Game.Services;

namespace Tavrik.Game.Menus;

/// <summary>
/// The back key (Escape or the pad's Back): closes the topmost thing that can close or presses the open page's back
/// button, else asks whether to quit. The exit popup holds the game clock itself, so it stops a running level.
/// </summary>
public sealed class BackKeyHandler : Component
{
    public GameObject? exitPopup;

    protected override void Update()
    {
        // While a key is being bound, Escape only cancels that.
        if (!BackKey.WasPressed(World.Input) || UiNavigator.Of(World).KeysTaken)
        {
            return;
        }

        // A full-screen ad is on top of everything: back skips or closes it, once it may be closed.
        if (World.Ads.Presenter is AdScreens { IsShowing: true })
        {
            UiNavigator.Of(World).TryGoBack();
            return;
        }

        if (exitPopup is { ActiveSelf: true })
        {
            exitPopup.SetActive(false);
            return;
        }

        if (World.FindObjectOfType<InputHelpToggle>() is { IsHelpShown: true } help)
        {
            help.Toggle();
            return;
        }

        // Mid-switch there is nothing to go back to, and the new scene would open under the popup.
        if (World.Scenes.IsLoading)
        {
            Log.Info("back key ignored while a scene loads");
            return;
        }

        if (UiNavigator.Of(World).TryGoBack())
        {
            return;
        }

        exitPopup?.SetActive(true);
    }
}
