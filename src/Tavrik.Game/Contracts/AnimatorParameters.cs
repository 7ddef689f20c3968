namespace Tavrik.Game.Contracts;

/// <summary>
/// The parameters the game code sets or reads on the units' animator controllers: the hero's (code under Player)
/// and the demon's (code under Enemies). The attack triggers the attack records name are the content's own.
/// </summary>
public static class AnimatorParameters
{
    // Both controllers: a float, and triggers (the hero's "Defend" and "Death" are bools).
    public const string MovementSpeed = "MovementSpeed";
    public const string Hit1 = "Hit1";
    public const string Hit2 = "Hit2";
    public const string Defend = "Defend";
    public const string Death = "Death";

    /// <summary>The hero's power-up cast; a boss's throw.</summary>
    public const string Attack1 = "Attack_1";

    // The hero's.
    public const string IsGrounded = "isGrounded";
    public const string Run = "Run";
    public const string Falling = "Falling";
    public const string JumpInProgress = "JumpInProgress";
    public const string JumpUp = "JumpUp";
    public const string Pickup = "Pickup";
    public const string GadhaAttack = "GadhaAttack";

    // The demon's.
    public const string Idle = "Idle";
    public const string IsDead = "isDead";
    public const string KnockDownUp = "KnockDown_Up";
    public const string KnockDownDown = "KnockDown_Down";
    public const string KnockDownEnd = "KnockDown_End";
    public const string GroundHit = "GroundHit";
    public const string StandUp = "StandUp";
}
