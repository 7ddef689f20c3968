using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Menus;

namespace Tavrik.Content.Menus;

/// <summary>The coin counter at the top right of the menu; hidden during a level.</summary>
public static class CoinCounterBuilder
{
    public static void Build(MenuWidgets ui, Transform root, MenuManager menu)
    {
        var group = ui.Stretch("CoinCounter", root);
        menu.totalCoinsandDiamondsBtns = group;
        menu.totalCoinsText = ui.CoinPill("Coins", group.Transform, UiAnchor.TopRight, new Vector2(-230f, -95f), new Vector2(360f, 96f), "0");
    }
}
