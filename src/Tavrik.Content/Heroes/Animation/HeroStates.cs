namespace Tavrik.Content.Heroes.Animation;

/// <summary>State names of the hero controller; each state's clip has the same name.</summary>
public static class HeroStates
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string JumpUp = "JumpUp";
    public const string Fall = "Fall";
    public const string Land = "Land";
    public const string Defend = "Defend";
    public const string Hit1 = "Hit1";
    public const string Hit2 = "Hit2";
    public const string Death = "Death";
    public const string Pickup = "Pickup";
}
