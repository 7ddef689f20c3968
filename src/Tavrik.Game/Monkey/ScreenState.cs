namespace Tavrik.Game.Monkey;

/// <summary>What the lock-up detector reads off the game at one moment.</summary>
/// <param name="GameTime">The game clock.</param>
/// <param name="LongestHolder">What has held the clock the longest, or null.</param>
/// <param name="InLevel">A level scene is active.</param>
/// <param name="HasPage">A page the keys can work (not a popup or the pause page over something else) is shown.</param>
public readonly record struct ScreenState(float GameTime, object? LongestHolder, bool InLevel, bool HasPage);
