namespace Tavrik.Content.Enemies.Animation;

/// <summary>The demon controller's parameters: those the enemy code sets, and the attack triggers of <see cref="DemonMoves"/>.</summary>
public static class DemonParameters
{
    public const string Idle = "Idle";
    public const string MovementSpeed = "MovementSpeed";
    public const string IsDead = "isDead";
    public const string Death = "Death";
    public const string Hit1 = "Hit1";
    public const string Hit2 = "Hit2";
    public const string Defend = "Defend";
    public const string KnockDownUp = "KnockDown_Up";
    public const string KnockDownDown = "KnockDown_Down";
    public const string KnockDownEnd = "KnockDown_End";
    public const string GroundHit = "GroundHit";
    public const string StandUp = "StandUp";

    /// <summary>A boss's throw, set by its power-up hook.</summary>
    public const string Throw = "Attack_1";

    /// <summary>States named after nothing the code sets: walking forward and backing off.</summary>
    public const string Walk = "Walk";
    public const string WalkBack = "WalkBack";
}
