/*
 * Samples the world on demand: Capture packs the clock, its longest holder and two flags into a
 * ScreenState, while Describe puts the scene, clock and UI groups into words. Both search the
 * world for navigation groups through one shared list.
 */
using System.Globalization;
using System.Text;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Flow;
using Tavrik.Game.Progress;

namespace Tavrik.Game.Monkey;

/// <summary>Reads the game for the lock-up detector, and describes what is shown for a report.</summary>
public sealed class ScreenReader(World world)
{
    /// <summary>
    /// Scratch list, cleared before each search, so Describe and HasPage must not run inside each
    /// other's loops.
    /// </summary>
    private readonly List<UiNavigationGroup> _groups = [];

    public ScreenState Capture()
    {
        var scene = world.Scenes.ActiveScene.BuildIndex;
        // Build indices 1 to ThemeCount count as levels; index 0 gives InLevel false.
        return new ScreenState(world.Time.Time, world.Time.LongestHolder, scene is >= 1 and <= LevelNumbering.ThemeCount, HasPage());
    }

    /// <summary>The scene, the clock and the pages and popups shown, in words.</summary>
    public string Describe()
    {
        var text = new StringBuilder();
        text.Append($"scene {world.Scenes.ActiveScene.Name}{(world.Scenes.IsLoading ? " (loading)" : "")}, ");
        text.Append(CultureInfo.InvariantCulture, $"clock {(world.Time.IsHeld ? "held" : "running")} at {world.Time.Time:0.0} s, shown:");
        _groups.Clear();
        world.FindObjectsOfType(_groups);
        foreach (var group in _groups)
        {
            text.Append(' ').Append(group.GameObject.Name);
            if (IsOverlay(group))
            {
                text.Append(" (over the game)");
            }
        }

        return text.Append(_groups.Count == 0 ? " no page or popup" : "").ToString();
    }

    private static bool IsOverlay(UiNavigationGroup group) => group.GameObject.GetComponentInParent<GameClockHold>() is not null;

    private bool HasPage()
    {
        _groups.Clear();
        world.FindObjectsOfType(_groups);
        foreach (var group in _groups)
        {
            // Disabled groups and those under a GameClockHold don't count here, though Describe
            // lists both.
            if (group.Enabled && !IsOverlay(group))
            {
                return true;
            }
        }

        return false;
    }
}
