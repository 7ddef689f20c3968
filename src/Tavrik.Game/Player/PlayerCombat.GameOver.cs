using System.Collections;
using Tavrik.Engine.Core;
using Tavrik.Game.Screens;

namespace Tavrik.Game.Player;

/// <summary>After the hero has fallen: the picture fades to "LEVEL FAILED" and the game-over screen follows.</summary>
public sealed partial class PlayerCombat
{
    public const float GameOverDelay = 2f;
    public const float GameOverFadeSeconds = 1.3f;

    private IEnumerator ShowGameOver()
    {
        yield return new WaitForSeconds(GameOverDelay);
        if (World.FindObjectOfType<IInLevelScreens>(includeInactive: true) is not { } screens)
        {
            yield break;
        }

        screens.FadeOut(GameOverFadeSeconds, levelComplete: false);
        yield return new WaitForSeconds(GameOverFadeSeconds);
        screens.DisableAllScreens();
        screens.ShowMenu(IInLevelScreens.GameOverName);
    }
}
