using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.UI;

namespace Tavrik.Content.Menus;

/// <summary>The full-screen fader with its result caption, built black: the first level fades in from it as every later one does.</summary>
public static class FaderBuilder
{
    public static UIFader Build(MenuWidgets ui, Transform parent)
    {
        var node = ui.Stretch("UIFader", parent);
        var image = node.AddComponent<UiImage>();
        image.Color = UiColor.Black;
        image.RaycastTarget = false;

        var caption = ui.Label("ResultCaption", node.Transform, UiAnchor.Center, Vector2.Zero, new Vector2(1700f, 220f),
            UIFader.LevelFailedCaption, MenuStyle.TitleSize * 1.4f, MenuStyle.Gold);
        caption.OutlineWidth = 6f;
        caption.GameObject.SetActive(false);

        var fader = node.AddComponent<UIFader>();
        fader.img = image;
        fader.lcText = caption.GameObject;
        return fader;
    }
}
