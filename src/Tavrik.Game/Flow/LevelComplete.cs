using Tavrik.Engine.Core;

namespace Tavrik.Game.Flow;

/// <summary>The level-complete panel; the menu reads whether the player came back from it.</summary>
public sealed class LevelComplete : Component
{
    /// <summary>Set when the player leaves a won level for the menu, so the menu reopens the level or hero page.</summary>
    public bool fromLevelComplete;
}
