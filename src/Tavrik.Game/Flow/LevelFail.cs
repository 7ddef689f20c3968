using Tavrik.Engine.Core;
using Tavrik.Game.Menus;

namespace Tavrik.Game.Flow;

/// <summary>The level-failed panel shown with the game-over screen: the in-level controls go away each time it shows.</summary>
public sealed class LevelFail : Component
{
    protected override void OnEnable()
    {
        var menu = MenuManager.instance;
        if (menu.IsAlive())
        {
            menu.hud?.SetActive(false);
            menu.touchScreenControls?.SetActive(false);
            menu.pauseBtn?.SetActive(false);
        }
    }
}
