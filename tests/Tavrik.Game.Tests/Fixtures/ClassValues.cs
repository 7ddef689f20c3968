using Tavrik.Game.Flow;

namespace Tavrik.Game.Tests.Fixtures;

/// <summary>Puts the game's class-level values back to how a fresh program starts.</summary>
public static class ClassValues
{
    public static void Reset() => GameStatics.Reset();
}
