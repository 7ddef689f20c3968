/*
 * Lays a hero's authored movement values over an existing PlayerMovement component, in place. A
 * null field leaves the component's value as it stands, and any other value replaces it unchecked.
 */
using Tavrik.Game.Player;

namespace Tavrik.Content.Heroes.Tuning;

/// <summary>A hero's movement values; fields left out keep the movement component's defaults.</summary>
public sealed record MovementTuning(
    float? WalkSpeed = null,
    float? RunSpeed = null,
    float? ZSpeed = null,
    float? JumpForce = null,
    float? AirAcceleration = null,
    float? AirMaxSpeed = null,
    float? RotationSpeed = null,
    float? JumpRotationSpeed = null,
    float? LandRecoveryTime = null,
    string? JumpUpVoice = null,
    string? JumpLandVoice = null)
{
    /// <summary>
    /// Needs a component that already holds its defaults, since those are the fallbacks read here;
    /// defaults set afterwards would overwrite the tuning.
    /// </summary>
    public void ApplyTo(PlayerMovement movement)
    {
        movement.walkSpeed = WalkSpeed ?? movement.walkSpeed;
        movement.runSpeed = RunSpeed ?? movement.runSpeed;
        movement.ZSpeed = ZSpeed ?? movement.ZSpeed;
        movement.JumpForce = JumpForce ?? movement.JumpForce;
        movement.AirAcceleration = AirAcceleration ?? movement.AirAcceleration;
        movement.AirMaxSpeed = AirMaxSpeed ?? movement.AirMaxSpeed;
        movement.rotationSpeed = RotationSpeed ?? movement.rotationSpeed;
        movement.jumpRotationSpeed = JumpRotationSpeed ?? movement.jumpRotationSpeed;
        movement.landRecoveryTime = LandRecoveryTime ?? movement.landRecoveryTime;
        // An empty voice name is not null, so it replaces the component's name, whereas leaving
        // the field out keeps it.
        movement.jumpUpVoice = JumpUpVoice ?? movement.jumpUpVoice;
        movement.jumpLandVoice = JumpLandVoice ?? movement.jumpLandVoice;
    }
}
