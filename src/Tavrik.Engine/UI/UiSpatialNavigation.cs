namespace Tavrik.Engine.UI;

/// <summary>
/// The spatial choice behind keyboard and pad navigation: which rectangle lies nearest in a direction.
/// A candidate counts only when its centre lies past the far edge of the current one, so a neighbour on the same row
/// is never reached by Up or Down. Among those, the gap along the direction plus twice the sideways gap decides
/// (rectangles overlapping sideways have no sideways gap), and the centres' sideways offset breaks ties.
/// </summary>
public static class UiSpatialNavigation
{
    private const float SideWeight = 2f;
    private const float AlignmentWeight = 0.01f;

    /// <summary>How far the move from one rectangle to another goes; +infinity when the other does not lie that way.</summary>
    public static float Cost(UiRect from, UiRect to, UiDirection direction)
    {
        Span(from, direction, out var fromNear, out var fromFar, out var fromSideMin, out var fromSideMax);
        Span(to, direction, out var toNear, out var toFar, out var toSideMin, out var toSideMax);
        var toCentre = (toNear + toFar) * 0.5f;
        if (!(toCentre > fromFar))
        {
            return float.PositiveInfinity;
        }

        var gap = Math.Max(0f, toNear - fromFar);
        var sideGap = Math.Max(0f, Math.Max(toSideMin - fromSideMax, fromSideMin - toSideMax));
        var offset = MathF.Abs(((toSideMin + toSideMax) - (fromSideMin + fromSideMax)) * 0.5f);
        return gap + (SideWeight * sideGap) + (AlignmentWeight * offset);
    }

    /// <summary>The index of the nearest candidate in the direction, or -1 when none lies that way.</summary>
    public static int FindNearest(UiRect from, UiDirection direction, IReadOnlyList<UiRect> candidates)
    {
        var best = -1;
        var bestCost = float.PositiveInfinity;
        for (var i = 0; i < candidates.Count; i++)
        {
            var cost = Cost(from, candidates[i], direction);
            if (cost < bestCost)
            {
                bestCost = cost;
                best = i;
            }
        }

        return best;
    }

    // The rectangle seen along the direction: near and far ends on the way there, and its extent across it.
    private static void Span(UiRect rect, UiDirection direction, out float near, out float far, out float sideMin, out float sideMax)
    {
        switch (direction)
        {
            case UiDirection.Right:
                (near, far, sideMin, sideMax) = (rect.X, rect.XMax, rect.Y, rect.YMax);
                break;
            case UiDirection.Left:
                (near, far, sideMin, sideMax) = (-rect.XMax, -rect.X, rect.Y, rect.YMax);
                break;
            case UiDirection.Up:
                (near, far, sideMin, sideMax) = (rect.Y, rect.YMax, rect.X, rect.XMax);
                break;
            default:
                (near, far, sideMin, sideMax) = (-rect.YMax, -rect.Y, rect.X, rect.XMax);
                break;
        }
    }
}
