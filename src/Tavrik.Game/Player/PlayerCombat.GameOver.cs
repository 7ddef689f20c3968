using System.Collections;
using Tavrik.Engine.Core;
using Tavrik.Game.UI;

namespace Tavrik.Game.Player;

/// <summary>After the hero has fallen: the picture fades to "LEVEL FAILED" and the game-over screen follows.</summary>
public sealed partial class PlayerCombat
{
    public const float GameOverDelay = 2f;
    public const float GameOverFadeSeconds = 1.3f;

    private IEnumerator ShowGameOver()
    {
        yield return new WaitForSeconds(GameOverDelay);
        var screens = UIManager.instance;
        if (!screens.IsAlive())
        {
            yield break;
        }

        screens.UI_fader?.Fade(UIFader.FADE.FadeOut, GameOverFadeSeconds, 0f, false);
        yield return new WaitForSeconds(GameOverFadeSeconds);
        screens.DisableAllScreens();
        screens.ShowMenu(UIManager.GameOverName);
    }
}
