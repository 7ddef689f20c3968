namespace Tavrik.Content.Heroes.Animation;

/// <summary>The hero controller's parameters: the ones the movement and combat code set, and the attack triggers.</summary>
public static class HeroParameters
{
    public const string IsGrounded = "isGrounded";
    public const string Run = "Run";
    public const string Defend = "Defend";
    public const string Death = "Death";
    public const string Falling = "Falling";
    public const string JumpInProgress = "JumpInProgress";
    public const string JumpKickActive = "JumpKickActive";
    public const string MovementSpeed = "MovementSpeed";

    public const string JumpUp = "JumpUp";
    public const string Pickup = "Pickup";
    public const string Hit1 = "Hit1";
    public const string Hit2 = "Hit2";
    public const string GadhaAttack = "GadhaAttack";
    public const string Attack1 = "Attack_1";

    public const string Punch1 = "Punch1";
    public const string Punch2 = "Punch2";
    public const string Punch3 = "Punch3";
    public const string Kick1 = "Kick1";
    public const string Kick2 = "Kick2";
    public const string Kick3 = "Kick3";
    public const string RunningPunch = "RunningPunch";
    public const string RunningKick = "RunningKick";
    public const string JumpKick = "JumpKick";
    public const string GroundPunch = "GroundPunch";
    public const string GroundKick = "GroundKick";

    /// <summary>The swing every carried weapon's attack record names.</summary>
    public const string WeaponAttack = "WeaponAttack";

    /// <summary>The throw a throwing weapon's attack record names.</summary>
    public const string WeaponThrow = "WeaponThrow";
}
