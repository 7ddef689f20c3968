namespace Tavrik.Game.Combat;

/// <summary>
/// Facing along the play axis; the value is also the sign of the attack side in world X
/// (screen right is world -X, so a unit facing Right attacks toward -X). Up and Down are reserved.
/// </summary>
public enum DIRECTION
{
    Right = -1,
    Left = 1,
    Up = 2,
    Down = -2,
}
