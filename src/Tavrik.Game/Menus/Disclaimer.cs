/*
 * Brings up the Continue button a few seconds after the page starts; pressing it raises the
 * loading page, stores the first-run flag and opens the main menu after a second delay.
 */
using Tavrik.Engine.Core;
using Tavrik.Game.Progress;

namespace Tavrik.Game.Menus;

/// <summary>The first-run page: Continue appears after a moment, and the main menu follows it.</summary>
public sealed class Disclaimer : Component
{
    public const float ContinueDelay = 3f;
    public const float MenuDelay = 2f;

    public GameObject? continueBtn;

    public GameObject? loadingPage;

    protected override void Start() => Invoke(() => continueBtn?.SetActive(true), ContinueDelay);

    public void ContinueBtnClicked()
    {
        loadingPage?.SetActive(true);
        // OpenPage picks the disclaimer only while this value is 0.
        GameEnums.FirstTimerUser = 1;
        Invoke(OpenMainMenu, MenuDelay);
    }

    private static void OpenMainMenu()
    {
        if (MenuManager.instance.IsAlive())
        {
            MenuManager.instance.EnablePages(MenuManager.MainMenuPage);
        }
    }
}
