using Tavrik.Engine.Animation;
using Tavrik.Engine.Core;

namespace Tavrik.Game.Combat;

/// <summary>One attack as authored on a unit or a weapon: what it triggers, what it takes, how long it lasts, where it reaches.</summary>
public sealed record DamageObject
{
    public string animTrigger = "";

    public float damage;

    public float duration = 1f;

    /// <summary>Extra seconds after <see cref="duration"/> in which a new press continues the hero's chain.</summary>
    public float comboResetTime = 0.5f;

    public float forwardForce;

    public float knockBackForce;

    public string hitSFX = "";

    public bool knockDown;

    public bool slowMotionEffect;

    public bool DefenceOverride;

    public bool isGroundAttack;

    public AnimationClip? animationClip;

    public float animationSpeed = 1f;

    /// <summary>Edge length of the hit box in X and Y.</summary>
    public float CollSize;

    /// <summary>Distance of the hit box centre from the attacker along X, times the facing sign.</summary>
    public float collDistance;

    public float collHeight;

    public float hitTime;

    /// <summary>The attacking unit, set whenever the attack is used, so receivers know which side it came from.</summary>
    public GameObject? inflictor;

    public DamageObject(int damage, GameObject? inflictor)
    {
        this.damage = damage;
        this.inflictor = inflictor;
    }
}
