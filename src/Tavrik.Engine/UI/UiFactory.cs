using Tavrik.Engine.Core;

namespace Tavrik.Engine.UI;

/// <summary>Short-hands for building pages in code. Every element gets a RectTransform (100x100, centred) to lay out.</summary>
public static class UiFactory
{
    public static Canvas CreateCanvas(World world, string name, int sortOrder = 0)
    {
        var canvas = world.CreateObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    public static RectTransform CreateRect(Transform parent, string name) =>
        parent.GameObject.World.CreateObject(name, parent).AddComponent<RectTransform>();

    public static UiImage CreateImage(Transform parent, string name, UiColor color, string? sprite = null, float cornerRadius = 0f)
    {
        var image = CreateRect(parent, name).AddComponent<UiImage>();
        image.Color = color;
        image.Sprite = sprite;
        image.CornerRadius = cornerRadius;
        return image;
    }

    public static UiText CreateText(Transform parent, string name, string text, float fontSize, UiColor color, UiTextAlignment alignment = UiTextAlignment.MiddleCenter)
    {
        var label = CreateRect(parent, name).AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A button drawn by an image (its target graphic) with an optional label filling it.</summary>
    public static UiButton CreateButton(Transform parent, string name, UiColor color, string? label = null, string? sprite = "button")
    {
        var image = CreateImage(parent, name, color, sprite);
        var button = image.AddComponent<UiButton>();
        button.TargetGraphic = image;
        if (label is not null)
        {
            var text = CreateText(image.Transform, "Label", label, 48f, UiColor.White);
            text.Bold = true;
            text.RaycastTarget = false;
            text.Rect().Stretch(12f, 8f, 12f, 8f);
        }

        return button;
    }

    /// <summary>The RectTransform of a UI component's object, added if the object has none.</summary>
    public static RectTransform Rect(this Component component) =>
        component.GetComponent<RectTransform>() ?? component.AddComponent<RectTransform>();
}
