using Tavrik.Engine.Core;

namespace Tavrik.Game.Effects;

/// <summary>One effect a power-up controller can create: its template, the bones it starts from and how long it lives.</summary>
public sealed class PowerupEffectSlot
{
    public Prefab? effect;

    /// <summary>The effect starts at this bone's position.</summary>
    public Transform? positionBone;

    /// <summary>The effect starts with this bone's rotation; it flies along its forward axis when it has no target.</summary>
    public Transform? rotationBone;

    /// <summary>Seconds before the copy is removed; 0.001 or less keeps it until it removes itself.</summary>
    public float lifetime;
}
