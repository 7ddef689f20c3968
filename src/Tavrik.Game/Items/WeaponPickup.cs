using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Game.Combat;
using Tavrik.Game.Contracts;
using Tavrik.Game.Player;

namespace Tavrik.Game.Items;

/// <summary>A weapon lying on the ground: tells the nearest player it is in range and hands itself over on pickup.</summary>
public sealed class WeaponPickup : Component
{
    public Weapon weapon = new();
    public string SFX = "";
    public Prefab? pickupEffect;
    public float pickUpRange = 1f;
    public GameObject[] Players = [];
    public GameObject? playerinRange;

    public void OnPickup(GameObject player)
    {
        if (GameObject.IsDestroyPending)
        {
            return;
        }

        if (pickupEffect is not null)
        {
            World.Pool.Spawn(pickupEffect, Transform.Position, Quaternion.Identity);
        }

        CombatSounds.Play(SFX);
        GiveWeaponToPlayer(player);
        Destroy(GameObject);
    }

    // Each pickup hands over its own copy, so wear on one carried weapon never reaches another pickup's.
    public void GiveWeaponToPlayer(GameObject player) =>
        player.GetComponent<IWeaponHolder>()?.equipWeapon(weapon with { damageObject = weapon.damageObject with { } });

    protected override void Start() => Players = PlayersInScene.Collect(World);

    protected override void LateUpdate()
    {
        foreach (var player in Players)
        {
            if (!player.IsAlive())
            {
                continue;
            }

            var distance = Vector3.Distance(player.Transform.Position, Transform.Position);
            if (distance < pickUpRange && playerinRange is null)
            {
                playerinRange = player;
                player.SendMessage(Messages.ItemInRange, GameObject);
                return;
            }

            if (distance > pickUpRange && playerinRange is not null)
            {
                player.SendMessage(Messages.ItemOutOfRange, GameObject);
                playerinRange = null;
            }
        }
    }
}
