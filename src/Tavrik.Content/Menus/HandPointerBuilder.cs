using System.Numerics;
using Tavrik.Content.Audio;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Level;

namespace Tavrik.Content.Menus;

/// <summary>The hand at the screen's right edge, the way the hero walks on, that blinks once a wave is cleared.</summary>
public static class HandPointerBuilder
{
    public static HandPointer Build(MenuWidgets ui, Transform parent)
    {
        var image = ui.Image("HandPointer", parent, UiAnchor.Right, new Vector2(-220f, 60f), new Vector2(180f, 180f), UiColor.White, "icon_hand");
        var pointer = image.GameObject.AddComponent<HandPointer>();
        pointer.sprite = image;
        pointer.sfx = SoundNames.HandPointer;
        return pointer;
    }
}
