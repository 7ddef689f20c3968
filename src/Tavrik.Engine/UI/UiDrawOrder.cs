using Tavrik.Engine.Core;

namespace Tavrik.Engine.UI;

/// <summary>Which of two UI objects is drawn over the other, as the event system's canvases and the draw list order them.</summary>
internal static class UiDrawOrder
{
    /// <summary>
    /// True when <paramref name="a"/> draws above <paramref name="b"/>: a later canvas (in <paramref name="canvases"/>,
    /// sorted by SortOrder) draws above an earlier one; within a canvas, children draw after their parent and later
    /// siblings after earlier ones.
    /// </summary>
    public static bool IsAbove(Transform a, Transform b, IReadOnlyList<Canvas> canvases)
    {
        var canvasA = IndexOf(a.GameObject.GetComponentInParent<Canvas>(), canvases);
        var canvasB = IndexOf(b.GameObject.GetComponentInParent<Canvas>(), canvases);
        return canvasA != canvasB ? canvasA > canvasB : IsLaterInHierarchy(a, b);
    }

    private static int IndexOf(Canvas? canvas, IReadOnlyList<Canvas> canvases)
    {
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i] == canvas)
            {
                return i;
            }
        }

        return -1;
    }

    private static bool IsLaterInHierarchy(Transform a, Transform b)
    {
        if (a == b || b.IsChildOf(a))
        {
            return false;
        }

        if (a.IsChildOf(b))
        {
            return true;
        }

        // Climb to the two children of the nearest common ancestor and compare their places.
        var depthA = Depth(a);
        var depthB = Depth(b);
        for (; depthA > depthB; depthA--)
        {
            a = a.Parent!;
        }

        for (; depthB > depthA; depthB--)
        {
            b = b.Parent!;
        }

        while (a.Parent != b.Parent)
        {
            a = a.Parent!;
            b = b.Parent!;
        }

        if (a.Parent is not { } parent)
        {
            return false;
        }

        for (var i = parent.ChildCount - 1; i >= 0; i--)
        {
            var child = parent.GetChild(i);
            if (child == a || child == b)
            {
                return child == a;
            }
        }

        return false;
    }

    private static int Depth(Transform transform)
    {
        var depth = 0;
        for (var t = transform.Parent; t is not null; t = t.Parent)
        {
            depth++;
        }

        return depth;
    }
}
