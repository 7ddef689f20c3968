using Tavrik.Engine.Core;

namespace Tavrik.Game.Items;

/// <summary>Every object tagged "Player" when an item starts; items check their distance to these.</summary>
public static class PlayersInScene
{
    public static GameObject[] Collect(World world)
    {
        var found = new List<GameObject>();
        world.FindGameObjectsWithTag(Tags.Player, found);
        return [.. found];
    }
}
