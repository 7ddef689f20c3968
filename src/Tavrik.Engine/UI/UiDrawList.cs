using System.Numerics;
using Tavrik.Engine.Core;

namespace Tavrik.Engine.UI;

/// <summary>
/// The graphics of one canvas in draw order: depth first, parents before children, later siblings after (on top of)
/// earlier ones. A child object with its own Canvas is left out: it is a separate layer with its own order.
/// </summary>
public sealed class UiDrawList
{
    private readonly List<UiDrawItem> _items = [];

    public IReadOnlyList<UiDrawItem> Items => _items;

    public void Build(Canvas canvas)
    {
        _items.Clear();
        if (canvas.IsActiveAndEnabled)
        {
            var root = canvas.GameObject;
            AddGraphics(root, Matrix3x2.Identity, canvas.Rect);
            AddChildren(root, Matrix3x2.Identity, canvas.Rect);
        }
    }

    private void Visit(GameObject obj, in Matrix3x2 parentToCanvas, in UiRect parentRect)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }

        var frame = parentToCanvas;
        var rect = parentRect;
        var rectTransform = obj.GetComponent<RectTransform>();
        if (rectTransform is not null && !rectTransform.Compose(parentToCanvas, parentRect, out frame, out rect))
        {
            return;
        }

        AddGraphics(obj, frame, rect);
        AddChildren(obj, frame, rect);
    }

    private void AddGraphics(GameObject obj, in Matrix3x2 frame, in UiRect rect)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiGraphic { Enabled: true, IsDestroyed: false } graphic)
            {
                _items.Add(new UiDrawItem(graphic, frame, rect));
            }
        }
    }

    private void AddChildren(GameObject obj, in Matrix3x2 frame, in UiRect rect)
    {
        var transform = obj.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject;
            if (child.GetComponent<Canvas>() is null)
            {
                Visit(child, frame, rect);
            }
        }
    }
}
