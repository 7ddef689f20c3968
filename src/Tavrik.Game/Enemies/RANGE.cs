namespace Tavrik.Game.Enemies;

/// <summary>The distance band the player is in, seen from an enemy.</summary>
public enum RANGE
{
    ATTACKRANGE = 0,
    CLOSERANGE = 1,
    MIDRANGE = 2,
    FARRANGE = 3,
}
