namespace Tavrik.Game.Contracts;

/// <summary>
/// The clip events the units' models answer: the animator sends each as a message to the model, where the unit
/// animator and the power-up effect controller receive it.
/// </summary>
public static class ClipEvents
{
    /// <summary>The hit frame of an attack.</summary>
    public const string Check4Hit = "Check4Hit";

    /// <summary>The end of an action; also sent when a state asking for it is left.</summary>
    public const string Ready = "Ready";

    /// <summary>Plays the sound named by the event's text.</summary>
    public const string PlaySfx = "PlaySFX";

    /// <summary>Shakes the main camera by the event's number.</summary>
    public const string CamShake = "CamShake";

    /// <summary>Throws the projectile named by the event's text.</summary>
    public const string SpawnProjectile = "SpawnProjectile";

    /// <summary>The cast's release: the power-up effect controller on the model creates its effect.</summary>
    public const string ReleasePowerup = "CreatePowerupEffect";
}
