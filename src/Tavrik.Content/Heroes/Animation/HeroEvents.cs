namespace Tavrik.Content.Heroes.Animation;

/// <summary>Names of the clip events the unit animator answers.</summary>
public static class HeroEvents
{
    public const string Check4Hit = "Check4Hit";
    public const string Ready = "Ready";
    public const string PlaySfx = "PlaySFX";
    public const string CamShake = "CamShake";
    public const string SpawnProjectile = "SpawnProjectile";

    /// <summary>The cast's release: the power-up effect controller on the model creates its effect.</summary>
    public const string ReleasePowerup = "CreatePowerupEffect";
}
