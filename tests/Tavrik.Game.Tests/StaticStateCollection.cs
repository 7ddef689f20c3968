namespace Tavrik.Game.Tests;

/// <summary>Tests that touch the game's class-level values run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticStateCollection
{
    public const string Name = "game statics";
}
