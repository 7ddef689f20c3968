using Tavrik.Engine.UI;

namespace Tavrik.Engine.Tests.UI;

public sealed class UiSpatialNavigationTests
{
    // A 100x50 button with its bottom-left corner at (400, 400); candidates are named by where they lie.
    private static readonly UiRect From = new(400f, 400f, 100f, 50f);

    private static readonly Dictionary<string, UiRect> Around = new()
    {
        ["rowRight"] = new(700f, 400f, 100f, 50f),
        ["nearDiagonal"] = new(560f, 540f, 100f, 50f),
        ["farAbove"] = new(400f, 900f, 100f, 50f),
        ["wideBelow"] = new(100f, 200f, 900f, 60f),
        ["smallBelowLeft"] = new(250f, 320f, 40f, 40f),
        ["sameRowSlightlyHigher"] = new(520f, 410f, 100f, 50f),
        ["overlapping"] = new(420f, 410f, 100f, 50f),
    };

    [Theory]
    [InlineData(UiDirection.Right, "rowRight", "nearDiagonal")] // straight ahead beats nearer but off to the side
    [InlineData(UiDirection.Up, "nearDiagonal", "farAbove")] // a near one beats a far one straight above
    [InlineData(UiDirection.Down, "wideBelow", "smallBelowLeft")] // a wide one spanning below beats a closer one aside
    [InlineData(UiDirection.Right, "sameRowSlightlyHigher", "nearDiagonal")]
    public void The_nearest_candidate_that_way_wins(UiDirection direction, string winner, string loser)
    {
        var candidates = new[] { Around[loser], Around[winner] };
        Assert.Equal(1, UiSpatialNavigation.FindNearest(From, direction, candidates));
    }

    [Theory]
    [InlineData(UiDirection.Up, "sameRowSlightlyHigher")] // on the same row: Up must not reach it
    [InlineData(UiDirection.Left, "rowRight")] // behind
    [InlineData(UiDirection.Right, "overlapping")] // its centre is not past the far edge
    [InlineData(UiDirection.Down, "farAbove")]
    public void A_candidate_not_past_the_far_edge_that_way_is_never_chosen(UiDirection direction, string candidate)
    {
        Assert.Equal(float.PositiveInfinity, UiSpatialNavigation.Cost(From, Around[candidate], direction));
        Assert.Equal(-1, UiSpatialNavigation.FindNearest(From, direction, [Around[candidate]]));
    }

    [Theory]
    [InlineData(UiDirection.Left)]
    [InlineData(UiDirection.Right)]
    [InlineData(UiDirection.Up)]
    [InlineData(UiDirection.Down)]
    public void Moving_back_from_a_neighbour_returns_in_a_grid(UiDirection direction)
    {
        var opposite = direction switch
        {
            UiDirection.Left => UiDirection.Right,
            UiDirection.Right => UiDirection.Left,
            UiDirection.Up => UiDirection.Down,
            _ => UiDirection.Up,
        };
        var grid = new List<UiRect>();
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                grid.Add(new UiRect(column * 300f, row * 200f, 200f, 100f));
            }
        }

        var centre = grid[4];
        var next = UiSpatialNavigation.FindNearest(centre, direction, grid);
        Assert.NotEqual(-1, next);
        Assert.Equal(4, UiSpatialNavigation.FindNearest(grid[next], opposite, grid));
    }
}
