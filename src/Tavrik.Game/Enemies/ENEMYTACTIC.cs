namespace Tavrik.Game.Enemies;

/// <summary>How an enemy behaves while the player is out of its attack range.</summary>
public enum ENEMYTACTIC
{
    /// <summary>Walks straight in to attack range.</summary>
    ENGAGE = 0,

    /// <summary>Holds the close distance.</summary>
    KEEPCLOSEDISTANCE = 1,

    /// <summary>Holds the medium distance: how enemies wait their turn.</summary>
    KEEPMEDIUMDISTANCE = 2,

    /// <summary>Holds the far distance.</summary>
    KEEPFARDISTANCE = 3,

    /// <summary>Stays where it is.</summary>
    STANDSTILL = 4,
}
