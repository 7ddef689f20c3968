namespace Tavrik.Game.Bot;

/// <summary>Where an autoplay run stands with its current level.</summary>
internal enum AutoplayPhase
{
    Launch,
    Loading,
    Playing,

    /// <summary>The waves are cleared; the level counts as won once its level-complete panel has paid.</summary>
    AwaitingPanel,
    Leaving,
    Done,
}
