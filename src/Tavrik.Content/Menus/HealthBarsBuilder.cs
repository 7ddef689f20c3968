/*
 * Builds the two HUD cards and connects their texts and sliders to a UIHUDHealthBar on each group.
 * Both bars share the Card and Slider helpers, and differ in corner, colours and hierarchy: the
 * hero's card belongs to its group, the enemy's to its slider. Only the hero's component is marked
 * isPlayer and given a portrait. Names are built empty and sliders full, for the components to
 * update.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.UI;

namespace Tavrik.Content.Menus;

/// <summary>The HUD's health bars: the hero's with portrait and name top-left, the enemy hit last top-right.</summary>
public static class HealthBarsBuilder
{
    private const float BarWidth = 500f;
    private const float BarHeight = 46f;
    private const float Inset = 5f;

    // The enemy card ends left of the pause and help buttons in the top-right corner.
    private static readonly Vector2 PlayerCardCentre = new(400f, -110f);
    /// <summary>
    /// With a width of 580 the card spans 930 to 350 units from the right edge.
    /// </summary>
    private static readonly Vector2 EnemyCardCentre = new(-640f, -100f);
    private static readonly UiColor HealthGreen = UiColor.FromHex("#6BE36B");
    private static readonly UiColor HealthGreenDark = UiColor.FromHex("#1F9A3A");

    public static void Build(MenuWidgets ui, Transform hud)
    {
        BuildPlayerBar(ui, hud);
        BuildEnemyBar(ui, hud);
    }

    private static void BuildPlayerBar(MenuWidgets ui, Transform hud)
    {
        var group = ui.Node("PlayerHealthBar", hud, UiAnchor.TopLeft, PlayerCardCentre, new Vector2(720f, 170f));
        // Built first so that the portrait, name and bar, added later, draw on top of it.
        Card(ui, group.Transform, Vector2.Zero, new Vector2(720f, 170f), MenuStyle.PanelEdge);

        var ring = ui.Image("PortraitRing", group.Transform, UiAnchor.Left, new Vector2(90f, 0f), new Vector2(150f, 150f), MenuStyle.Gold, "circle");
        var portrait = ui.Image("Portrait", ring.Transform, UiAnchor.Center, Vector2.Zero, new Vector2(128f, 128f), MenuStyle.PanelLight, "circle", 64f);

        var name = ui.Label("Name", group.Transform, UiAnchor.Left, new Vector2(200f + (BarWidth * 0.5f), 34f), new Vector2(BarWidth, 56f), "", 42f, MenuStyle.Gold, UiTextAlignment.MiddleLeft);
        var bar = group.AddComponent<UIHUDHealthBar>();
        bar.isPlayer = true;
        bar.nameField = name;
        bar.playerPortrait = portrait;
        // The bar starts 200 units from the card's left edge, clear of the portrait ring that ends
        // at 165. Positions name centres, hence the added half width: 200 + 250 = 450.
        var node = ui.Node("HpSlider", group.Transform, UiAnchor.Left, new Vector2(200f + (BarWidth * 0.5f), -30f), new Vector2(BarWidth, BarHeight));
        bar.HpSlider = Slider(ui, node, HealthGreen, HealthGreenDark);
    }

    private static void BuildEnemyBar(MenuWidgets ui, Transform hud)
    {
        var group = ui.Node("EnemyHealthBar", hud, UiAnchor.TopRight, EnemyCardCentre, new Vector2(580f, 150f));
        // Centred 290 units from the group's right edge, which is the middle of its 580 width, so
        // the card inside needs no sideways shift. Its offset of 32 above a slider at -26 puts it
        // 6 units above the group's centre.
        var node = ui.Node("HpSlider", group.Transform, UiAnchor.Right, new Vector2(-40f - (BarWidth * 0.5f), -26f), new Vector2(BarWidth, BarHeight));

        // The card sits inside the slider, so hiding the bar hides it too.
        Card(ui, node.Transform, new Vector2(0f, 32f), new Vector2(580f, 150f), MenuStyle.Red);
        // Must follow the card: both are children of the same node, and a card added later would
        // cover the bar.
        var slider = Slider(ui, node, MenuStyle.Red, MenuStyle.RedDark);

        var name = ui.Label("Name", group.Transform, UiAnchor.Right, new Vector2(-40f - (BarWidth * 0.5f), 34f), new Vector2(BarWidth, 52f), "", 38f, MenuStyle.Text, UiTextAlignment.MiddleRight);
        var bar = group.AddComponent<UIHUDHealthBar>();
        bar.nameField = name;
        bar.HpSlider = slider;
    }

    private static void Card(MenuWidgets ui, Transform parent, Vector2 position, Vector2 size, UiColor edge)
    {
        var card = ui.Image("Card", parent, UiAnchor.Center, position, size, MenuStyle.Panel.WithAlpha(0.8f), "panel", MenuStyle.Radius);
        card.OutlineColor = edge;
        card.OutlineWidth = 3f;
    }

    /// <summary>Fills the node with a bar that only shows a value: it ignores the pointer.</summary>
    private static UiSlider Slider(MenuWidgets ui, GameObject node, UiColor fill, UiColor fillBottom)
    {
        var back = ui.Image("Background", node.Transform, UiAnchor.Center, Vector2.Zero, new Vector2(BarWidth, BarHeight), MenuStyle.Outline.WithAlpha(0.9f), "panel", BarHeight * 0.5f);
        back.OutlineColor = MenuStyle.Outline;
        back.OutlineWidth = 3f;
        var fillImage = ui.Stretch("Fill", node.Transform, Inset).AddComponent<UiImage>();
        fillImage.Color = fill;
        fillImage.ColorBottom = fillBottom;
        fillImage.Sprite = "panel";
        // Keeps the fill's rounding parallel to the background's: 23 - 5 = 18, which is half the
        // fill's height of 46 - 2 * 5 = 36.
        fillImage.CornerRadius = (BarHeight * 0.5f) - Inset;
        fillImage.RaycastTarget = false;

        var slider = node.AddComponent<UiSlider>();
        slider.Interactable = false;
        // A slider that is not interactable takes its disabled colour, and white as a tint leaves
        // the green or red fill unchanged.
        slider.DisabledColor = UiColor.White;
        // The fill is the part the slider resizes, so its rectangle has to be handed over; the
        // background keeps its full size behind it.
        slider.FillRect = fillImage.GetComponent<RectTransform>();
        slider.Value = 1f;
        return slider;
    }
}
