using Tavrik.Engine.Core;
using Tavrik.Engine.Input;
using Tavrik.Game.Flow;

namespace Tavrik.Game.Menus;

/// <summary>The back key (Escape): pauses a running level and opens the exit popup.</summary>
public sealed class BackKeyHandler : Component
{
    public GameObject? exitPopup;

    protected override void Update()
    {
        if (!World.Input.WasKeyPressed(Key.Escape))
        {
            return;
        }

        if (LevelManager.instance.IsAlive())
        {
            Time.TimeScale = 0f;
        }

        exitPopup?.SetActive(true);
    }
}
