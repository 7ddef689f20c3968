using System.Collections;
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Game.Combat;
using Tavrik.Game.Contracts;
using Tavrik.Game.Items;

namespace Tavrik.Game.Player;

/// <summary>Picking up items, carrying, swinging and wearing out weapons.</summary>
public sealed partial class PlayerCombat
{
    public const float PickupDuration = 0.3f;
    public const float PickupMoment = 0.2f;

    /// <summary>
    /// Where a weapon sits in the hand bone: weapons are modelled in the bone's own frame, grip at its origin, so they
    /// stay in the fist whatever the clip does with the arm.
    /// </summary>
    public static readonly Vector3 WeaponInHandPosition = Vector3.Zero;

    /// <summary>The weapon pickup's "ItemInRange" message.</summary>
    public void ItemInRange(GameObject item) => itemInRange = item;

    /// <summary>The weapon pickup's "ItemOutOfRange" message: forgets the item only if it is the remembered one.</summary>
    public void ItemOutOfRange(GameObject item)
    {
        if (itemInRange == item)
        {
            itemInRange = null;
        }
    }

    /// <summary>The weapon lying in reach that a press of punch would pick up now, for the on-screen prompt.</summary>
    public GameObject? PickupOffer => currentWeapon is null && !isDead && itemInRange.IsAlive() ? itemInRange : null;

    public void interactWithItem()
    {
        if (!itemInRange.IsAlive())
        {
            return;
        }

        animator?.SetAnimatorTrigger(AnimatorParameters.Pickup);
        State = UNITSTATE.PICKUPITEM;
        SetVelocity(Vector3.Zero);
        ScheduleReady(PickupDuration);
        Invoke(pickupItem, PickupMoment);
    }

    /// <summary>Asks the item in range to hand itself over; a weapon pickup answers with <see cref="equipWeapon"/>.</summary>
    public void pickupItem()
    {
        if (itemInRange.IsAlive())
        {
            itemInRange.SendMessage(Messages.OnPickup, GameObject);
        }
    }

    public void equipWeapon(Weapon weapon)
    {
        currentWeapon = weapon;
        Log.Error("weapon name::" + weapon.weaponName);
        weapon.damageObject.inflictor = GameObject;
        if (weapon.playerHandTemplate is not { } template)
        {
            return;
        }

        if (weaponBone is null)
        {
            Log.Error($"{GameObject.Name} has no weapon bone; the {weapon.weaponName} is held at the body");
        }

        var hand = Instantiate(template, WeaponInHandPosition, Quaternion.Identity, weaponBone ?? Transform);
        weapon.playerHandInstance = hand;
    }

    public Weapon? GetCurrentWeapon() => currentWeapon;

    /// <summary>Creates the named projectile at the hero's hand, flying the way the hero faces.</summary>
    public void SpawnProjectile(string name)
    {
        if (weaponBone is null)
        {
            Log.Error($"SpawnProjectile: {GameObject.Name} has no weapon bone to start '{name}' from");
            return;
        }

        var marker = weaponBone.GameObject.GetComponentInChildren<ProjectileSpawnPos>();
        if (World.Resources.Load(name) is not { } template)
        {
            return;
        }

        var projectile = Instantiate(template, (marker?.Transform ?? weaponBone).Position, Quaternion.Identity);
        projectile.SendMessage(Messages.SetDirection, currentDirection);
        if (currentWeapon is { } weapon)
        {
            projectile.SendMessage(Messages.SetDamage, weapon.damageObject);
        }
    }

    /// <summary>Swings the carried weapon and wears it: a weapon on its last use or hit breaks when the swing ends.</summary>
    public void useCurrentWeapon()
    {
        if (currentWeapon is not { } weapon)
        {
            return;
        }

        var attack = weapon.damageObject;
        State = UNITSTATE.USEWEAPON;
        TurnToDir(currentDirection);
        SetVelocity(Vector3.Zero);
        lastAttackInput = WeaponAttackInput;
        lastAttackTime = Time.Time;
        lastAttack = attack;
        attack.inflictor = GameObject;
        lastAttackDirection = currentDirection;
        if (!string.IsNullOrEmpty(attack.animTrigger))
        {
            animator?.SetAnimatorTrigger(attack.animTrigger);
        }

        CombatSounds.Play(weapon.useSound);
        ScheduleReady(attack.duration);
        if (weapon.degenerateType == DEGENERATETYPE.DEGENERATEONUSE)
        {
            weapon.useWeapon();
            if (weapon.timesToUse == 0)
            {
                StartCoroutine(DestroyWeapon(weapon, attack.duration));
            }
        }
        else if (weapon.timesToUse == 1)
        {
            StartCoroutine(DestroyWeapon(weapon, attack.duration));
        }
    }

    private IEnumerator DestroyWeapon(Weapon weapon, float delay)
    {
        yield return new WaitForSeconds(delay);
        if (weapon.degenerateType == DEGENERATETYPE.DEGENERATEONUSE)
        {
            CombatSounds.Play(weapon.breakSound);
        }

        if (weapon.playerHandInstance is { } hand)
        {
            Destroy(hand);
        }

        weapon.BreakWeapon();
        currentWeapon = null;
    }
}
