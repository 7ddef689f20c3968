using Tavrik.Engine.Core;
using Tavrik.Game.Menus;

namespace Tavrik.Game.Flow;

/// <summary>The level-failed panel shown with the game-over screen; its steps run once per program run.</summary>
public sealed class LevelFail : Component
{
    protected override void Start()
    {
        var menu = MenuManager.instance;
        if (menu.IsAlive())
        {
            menu.hud?.SetActive(false);
            menu.touchScreenControls?.SetActive(false);
        }
    }
}
