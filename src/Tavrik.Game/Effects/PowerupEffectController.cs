using Tavrik.Engine.Core;
using Tavrik.Game.Combat;
using Tavrik.Game.Level;
using Tavrik.Game.UI;

namespace Tavrik.Game.Effects;

/// <summary>
/// On a unit's model: creates the power-up effect when the cast animation releases it. On the hero the screen
/// manager's <see cref="UIManager.powerupCount"/> picks the slot and the level aims it at the current wave's first
/// enemy just before; on a boss (<see cref="isOnEnemy"/>) it is always slot 1, aimed at the hero.
/// </summary>
public sealed class PowerupEffectController : Component
{
    public const int SlotCount = 4;

    public const float MinLifetime = 0.001f;

    public PowerupEffectSlot?[] slots = new PowerupEffectSlot?[SlotCount];

    public Transform? target;

    /// <summary>The controller sits on an enemy (a boss): slot 1 always, at the hero.</summary>
    public bool isOnEnemy;

    /// <summary>What a boss's effect strikes with; none strikes with the hero's own last attack.</summary>
    public DamageObject? enemyAttack;

    /// <summary>The unit the controller's model belongs to; its effects never strike it.</summary>
    public GameObject Owner => Transform.Parent?.GameObject ?? GameObject;

    /// <summary>The cast animation's release event.</summary>
    public void CreatePowerupEffect()
    {
        if (isOnEnemy)
        {
            CreateEffect(1);
            return;
        }

        World.FindObjectOfType<IRunningLevel>(includeInactive: true)?.AssignTargetToPlayerPowerup();

        var number = UIManager.instance.IsAlive() ? UIManager.instance.powerupCount : 0;
        if (number is >= 1 and <= SlotCount)
        {
            CreateEffect(number);
        }
    }

    /// <summary>Creates the effect of slot 1 to 4 at its bones, aimed at the target; an empty slot creates nothing.</summary>
    public GameObject? CreateEffect(int slotNumber)
    {
        if (slotNumber < 1 || slotNumber > slots.Length || slots[slotNumber - 1] is not { effect: { } template } slot)
        {
            return null;
        }

        var position = (slot.positionBone ?? Transform).Position;
        var rotation = (slot.rotationBone ?? Transform).Rotation;
        var copy = World.Pool.Spawn(template, position, rotation);
        var flying = copy.GetComponent<PowerupEffect>();
        flying?.Launch(this, target is not null && target.GameObject.IsAlive() ? target : null);
        if (slot.lifetime > MinLifetime)
        {
            if (flying is not null)
            {
                flying.EndAfter(slot.lifetime);
            }
            else
            {
                Destroy(copy, slot.lifetime);
            }
        }

        return copy;
    }

    protected override void Start()
    {
        if (isOnEnemy && target is null && World.FindWithTag(Tags.Player) is { } hero)
        {
            target = hero.Transform;
        }
    }
}
