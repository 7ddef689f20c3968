namespace Tavrik.Game.Combat;

/// <summary>The logic on a unit's root that its model's clip events call back: the hero's combat or an enemy's actions.</summary>
public interface IUnitBody
{
    /// <summary>The action animation has ended.</summary>
    void Ready();

    /// <summary>The attack animation reached its hit frame.</summary>
    void CheckForHit();
}
