using Tavrik.Engine.Storage;

namespace Tavrik.Game.Tests.Fixtures;

/// <summary>The follow-us flags of a player who has followed every service, so no follow prompt opens after a level.</summary>
public static class Follows
{
    public static void All(PreferenceStore store)
    {
        store.SetInt("facebook", 1);
        store.SetInt("instagram", 1);
        store.SetInt("youtube", 1);
    }
}
