using Tavrik.Engine.Core;

namespace Tavrik.Game.Flow;

/// <summary>One theme's group of five level buttons on the level page.</summary>
public sealed class Levels
{
    public GameObject? levelsListParent;

    public List<GameObject> levelsList = [];
}
