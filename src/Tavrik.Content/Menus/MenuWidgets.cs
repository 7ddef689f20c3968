/*
 * Creates the interface pieces from which the pages are assembled. Node and Stretch make an object
 * with a RectTransform, Image, Backdrop and Label put a graphic on one, and Panel, Button,
 * IconButton, Slider and CoinPill combine those into larger widgets. Image and Label turn pointer
 * hits off, and widgets that need them turn them back on for their body. The only state is the
 * World that objects are created in. Siblings draw in creation order, so callers must create
 * backgrounds first.
 */
using System.Numerics;
using Tavrik.Content.Audio;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Input;

namespace Tavrik.Content.Menus;

/// <summary>Builds the common pieces of the interface: boxes, labels and buttons in the menu style.</summary>
public sealed class MenuWidgets(World world)
{
    public World World { get; } = world;

    /// <summary>
    /// Position is an offset from the anchor with y pointing up: a child anchored to the top takes
    /// a negative y to move down into its parent, one anchored to the bottom a positive y.
    /// </summary>
    public GameObject Node(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = World.CreateObject(name, parent);
        obj.AddComponent<RectTransform>().SetAnchored(anchor, position, size);
        return obj;
    }

    /// <summary>
    /// The same inset applies to all four sides; 0 fills the parent, and Slider uses 4 to leave a
    /// rim around its fill.
    /// </summary>
    public GameObject Stretch(string name, Transform parent, float inset = 0f)
    {
        var obj = World.CreateObject(name, parent);
        obj.AddComponent<RectTransform>().Stretch(inset, inset, inset, inset);
        return obj;
    }

    /// <summary>A full-screen page, built switched off: the menu manager decides what shows. Keys and pads navigate within it.</summary>
    public GameObject Page(string name, Transform parent)
    {
        // Because the page is switched off before it is returned, components that builders add
        // afterwards join an inactive object.
        var page = Stretch(name, parent);
        Navigation(page);
        page.SetActive(false);
        return page;
    }

    /// <summary>The keyboard and pad navigation of a page or popup, where its builder names the first choice and the back button.</summary>
    public static UiNavigationGroup Navigation(GameObject screen) =>
        screen.GetComponent<UiNavigationGroup>() ?? screen.AddComponent<UiNavigationGroup>();

    public UiImage Image(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, UiColor color, string? sprite = null, float radius = 0f)
    {
        var image = Node(name, parent, anchor, position, size).AddComponent<UiImage>();
        image.Color = color;
        image.Sprite = sprite;
        image.CornerRadius = radius;
        // Icons, shades and marks often lie on top of a button, and as pointer targets they would
        // catch the clicks meant for it.
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Covers the whole parent, so by default it also stops clicks from reaching whatever lies
    /// behind the page or popup.
    /// </summary>
    public UiImage Backdrop(string name, Transform parent, UiColor top, UiColor bottom, bool blocksClicks = true)
    {
        var image = Stretch(name, parent).AddComponent<UiImage>();
        image.Color = top;
        image.ColorBottom = bottom;
        image.RaycastTarget = blocksClicks;
        return image;
    }

    /// <summary>A rounded panel with a golden edge, the body of every popup.</summary>
    public UiImage Panel(string name, Transform parent, Vector2 position, Vector2 size, UiColor? color = null)
    {
        var panel = Image(name, parent, UiAnchor.Center, position, size, color ?? MenuStyle.Panel, "panel", MenuStyle.Radius);
        panel.OutlineColor = MenuStyle.PanelEdge;
        panel.OutlineWidth = 5f;
        // Turned back on after Image, so a click on an empty part of the panel stops there instead
        // of falling through.
        panel.RaycastTarget = true;
        return panel;
    }

    public UiText Label(
        string name,
        Transform parent,
        Vector2 anchor,
        Vector2 position,
        Vector2 size,
        string text,
        float fontSize,
        UiColor? color = null,
        UiTextAlignment alignment = UiTextAlignment.MiddleCenter,
        bool bold = true)
    {
        var label = Node(name, parent, anchor, position, size).AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? MenuStyle.Text;
        label.Alignment = alignment;
        label.Bold = bold;
        label.OutlineColor = MenuStyle.Outline;
        // A heading of 64 gets an outline of 4, while body text of 40 gets none.
        label.OutlineWidth = fontSize >= MenuStyle.ButtonTextSize ? 4f : 0f;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A big rounded button with a label and an optional icon left of it.</summary>
    public UiButton Button(
        string name,
        Transform parent,
        Vector2 anchor,
        Vector2 position,
        Vector2 size,
        UiColor color,
        UiColor bottom,
        string label,
        Action? onClick,
        string? icon = null,
        float fontSize = MenuStyle.ButtonTextSize)
    {
        // Half the height is the upper limit for the corner radius: a button 120 high gets min(60,
        // 34) = 34, one 50 high gets 25.
        var body = Image(name, parent, anchor, position, size, color, "button", Math.Min(size.Y * 0.5f, MenuStyle.Radius + 6f));
        body.ColorBottom = bottom;
        body.OutlineColor = MenuStyle.Outline;
        body.OutlineWidth = 4f;
        body.RaycastTarget = true;
        var button = body.GameObject.AddComponent<UiButton>();
        button.TargetGraphic = body;
        var sounds = body.GameObject.AddComponent<UIButtonEvents>();
        sounds.SFXOnButtonPress = SoundNames.ButtonPress;
        sounds.SFXOnButtonSelect = SoundNames.ButtonSelect;
        // With null the button still looks and sounds the same but has no click action from here.
        if (onClick is not null)
        {
            button.OnClick += onClick;
        }

        var textLeft = 0f;
        if (icon is not null)
        {
            // For a button of 540 by 120, the icon is 74.4 wide, centred 64 from the left edge,
            // and textLeft becomes 72.
            var iconSize = size.Y * 0.62f;
            Image("Icon", body.Transform, UiAnchor.Left, new Vector2((size.Y * 0.5f) + 4f, 0f), new Vector2(iconSize, iconSize), UiColor.White, icon);
            textLeft = size.Y * 0.6f;
        }

        // IconButton passes an empty label, and then no text object is made. Otherwise the label
        // is narrowed and moved right by half of textLeft: at 540 by 120 with an icon it is 452
        // wide and shifted by 36, which leaves 8 free at the right edge.
        if (label.Length > 0)
        {
            Label("Label", body.Transform, UiAnchor.Center, new Vector2(textLeft * 0.5f, 0f), new Vector2(size.X - textLeft - 16f, size.Y), label, fontSize);
        }

        return button;
    }

    /// <summary>A round button showing only an icon.</summary>
    public UiButton IconButton(string name, Transform parent, Vector2 anchor, Vector2 position, float diameter, UiColor color, UiColor bottom, string icon, Action? onClick)
    {
        // The icon is not passed on, because Button would place it at the left; it is added
        // centred below.
        var button = Button(name, parent, anchor, position, new Vector2(diameter, diameter), color, bottom, "", onClick);
        // Button puts the UiImage and the UiButton on the same object, so this lookup finds it.
        var body = button.GetComponent<UiImage>()!;
        // Replaces the capped radius: a diameter of 130 would otherwise keep 34, and a circle
        // needs 65.
        body.CornerRadius = diameter * 0.5f;
        Image("Icon", body.Transform, UiAnchor.Center, Vector2.Zero, new Vector2(diameter * 0.58f, diameter * 0.58f), UiColor.White, icon);
        return button;
    }

    /// <summary>A track the pointer drags and left and right step while it is selected, with a fill and a round handle.</summary>
    public UiSlider Slider(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, UiColor fill, UiColor fillBottom)
    {
        var track = Image(name, parent, anchor, position, size, MenuStyle.Outline.WithAlpha(0.9f), "panel", size.Y * 0.5f);
        track.OutlineColor = MenuStyle.Outline;
        track.OutlineWidth = 3f;
        track.RaycastTarget = true;
        var fillImage = Stretch("Fill", track.Transform, 4f).AddComponent<UiImage>();
        fillImage.Color = fill;
        fillImage.ColorBottom = fillBottom;
        fillImage.Sprite = "panel";
        // The fill lies 4 inside the track, so its radius is 4 smaller to keep the rim even around
        // the ends.
        fillImage.CornerRadius = (size.Y * 0.5f) - 4f;
        fillImage.RaycastTarget = false;
        // Half as tall again as the track, so the handle stands out by a quarter of the track
        // height above and below.
        var handleSize = size.Y * 1.5f;
        var handle = Image("Handle", track.Transform, UiAnchor.Center, Vector2.Zero, new Vector2(handleSize, handleSize), MenuStyle.Gold, "panel", handleSize * 0.5f);
        handle.OutlineColor = MenuStyle.Outline;
        handle.OutlineWidth = 4f;
        var slider = track.GameObject.AddComponent<UiSlider>();
        // The handle is the slider's target graphic, while the slider component itself sits on the
        // track.
        slider.TargetGraphic = handle;
        slider.FillRect = fillImage.GetComponent<RectTransform>();
        slider.HandleRect = handle.GetComponent<RectTransform>();
        return slider;
    }

    /// <summary>A dark rounded pill with a coin and an amount, as in the coin counter and prices.</summary>
    public UiText CoinPill(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string amount)
    {
        // The returned label is the amount, so callers can keep it and update the number; the pill
        // and coin stay as built.
        var pill = Image(name, parent, anchor, position, size, MenuStyle.Outline.WithAlpha(0.85f), "panel", size.Y * 0.5f);
        pill.OutlineColor = MenuStyle.Gold;
        pill.OutlineWidth = 3f;
        // At 300 by 80 the coin is 68.8 across, and the amount gets a box 220 wide, shifted right
        // by 36 to clear it, with text of size 48.
        var coin = size.Y * 0.86f;
        Image("Coin", pill.Transform, UiAnchor.Left, new Vector2(size.Y * 0.5f, 0f), new Vector2(coin, coin), UiColor.White, "coin");
        return Label("Amount", pill.Transform, UiAnchor.Center, new Vector2(size.Y * 0.45f, 0f), new Vector2(size.X - size.Y, size.Y), amount, size.Y * 0.6f, MenuStyle.Gold);
    }
}
