/*
 * Builds the defeat screen as a page named by UIManager.GameOverName and gives its two texts to a
 * GameOverScrn component. The headline gets its wording here, while the line below starts empty
 * and carries a ButtonFlicker. The component also receives the gradient for the headline's
 * colours.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.UI;

namespace Tavrik.Content.Menus;

/// <summary>The "GameOver" screen: a glowing headline over the dimmed fight and the line that says how to go on.</summary>
public static class GameOverScreenBuilder
{
    public const string Headline = "DEFEATED";

    public static GameObject Build(MenuWidgets ui, Transform parent)
    {
        var screen = ui.Page(UIManager.GameOverName, parent);
        // The shade is lighter at the top, 0.45, than at the bottom, 0.85, so the fight stays
        // partly visible.
        ui.Backdrop("Shade", screen.Transform, MenuStyle.Shade.WithAlpha(0.45f), MenuStyle.Shade.WithAlpha(0.85f));

        var headline = ui.Label("Headline", screen.Transform, UiAnchor.Center, new Vector2(0f, 120f), new Vector2(1700f, 260f), Headline, 190f, MenuStyle.Red);
        headline.OutlineWidth = 10f;
        headline.ShadowColor = MenuStyle.Outline.WithAlpha(0.8f);
        headline.ShadowOffset = new Vector2(8f, -8f);

        // A dark pill keeps the line readable over whatever lies behind it.
        var pill = ui.Image("LinePill", screen.Transform, UiAnchor.Center, new Vector2(0f, -90f), new Vector2(820f, 100f), MenuStyle.Outline.WithAlpha(0.8f), "panel", 50f);
        pill.OutlineColor = MenuStyle.Gold;
        pill.OutlineWidth = 3f;
        var subtext = ui.Label("Subtext", pill.Transform, UiAnchor.Center, Vector2.Zero, new Vector2(780f, 90f), "", MenuStyle.ButtonTextSize);
        // The flicker sits on the very label it works on, so it needs that label handed over as
        // its target.
        subtext.AddComponent<ButtonFlicker>().buttonText = subtext;

        var gameOver = screen.AddComponent<GameOverScrn>();
        gameOver.text = headline;
        gameOver.subtext = subtext;
        // Starts with the red the headline is built in, so the transition has no jump at its
        // beginning.
        gameOver.ColorTransition = new ColorGradient { colors = [MenuStyle.Red, MenuStyle.Orange, MenuStyle.Gold] };
        return screen;
    }
}
