using System.Numerics;

namespace Tavrik.Engine.UI;

/// <summary>One graphic to draw: its rectangle in its element's own space and the frame that maps that space to the canvas.</summary>
public readonly record struct UiDrawItem(UiGraphic Graphic, Matrix3x2 LocalToCanvas, UiRect LocalRect)
{
    public UiRect CanvasBounds => RectTransform.Bounds(LocalToCanvas, LocalRect);

    public bool Contains(Vector2 canvasPoint) =>
        Matrix3x2.Invert(LocalToCanvas, out var canvasToLocal) && LocalRect.Contains(Vector2.Transform(canvasPoint, canvasToLocal));
}
