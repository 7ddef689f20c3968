namespace Tavrik.Game.Combat;

/// <summary>Where a unit keeps the state it is in, for the parts of the fight that only look at it.</summary>
public interface IUnitStateSource
{
    UNITSTATE CurrentState { get; }
}
