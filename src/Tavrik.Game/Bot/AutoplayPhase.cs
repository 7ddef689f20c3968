namespace Tavrik.Game.Bot;

/// <summary>Where an autoplay run stands with its current level.</summary>
internal enum AutoplayPhase
{
    Launch,
    Loading,
    Playing,
    Leaving,
    Done,
}
