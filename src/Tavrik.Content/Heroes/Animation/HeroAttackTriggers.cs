namespace Tavrik.Content.Heroes.Animation;

/// <summary>
/// The hero controller's attack triggers the attack records of the tuning and item files name; each plays the state
/// and clip of that name. The ones the game code sets itself are in <see cref="Game.Contracts.AnimatorParameters"/>.
/// </summary>
public static class HeroAttackTriggers
{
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
