using Tavrik.Engine.Core;
using Tavrik.Engine.UI;

namespace Tavrik.Game.Tests.Monkey;

/// <summary>A broken game: every page is closed as soon as it opens, as the old pause page's Resume on the main menu left it.</summary>
public sealed class PagesTakenAway : Component
{
    private readonly List<UiNavigationGroup> _pages = [];

    protected override void LateUpdate()
    {
        _pages.Clear();
        World.FindObjectsOfType(_pages);
        foreach (var page in _pages)
        {
            page.GameObject.SetActive(false);
        }
    }
}
