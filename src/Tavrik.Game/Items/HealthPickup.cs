/*
 * Checks distance to the players in LateUpdate, without a collider or trigger. The player list is
 * filled once in Start, so a player that appears later is not noticed unless Players is set again.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Game.Combat;

namespace Tavrik.Game.Items;

/// <summary>Heals every player that comes within range and goes, used up even at full health.</summary>
public sealed class HealthPickup : Component
{
    public int RestoreHP = 1;
    public string pickupSFX = "";
    public Prefab? pickupEffect;
    public float pickUpRange = 1f;
    public GameObject[] Players = [];

    public void AddHealthToPlayer(GameObject player)
    {
        if (player.GetComponent<HealthSystem>() is { } health)
        {
            health.AddHealth(RestoreHP);
        }
        else
        {
            Log.Info($"HealthPickup: no health system found on {player.Name}");
        }
    }

    protected override void Start() => Players = PlayersInScene.Collect(World);

    protected override void LateUpdate()
    {
        // A pickup already marked for destruction can't heal a second time.
        if (GameObject.IsDestroyPending)
        {
            return;
        }

        var taken = false;
        // The loop does not stop at the first match: two players in range both get the full
        // RestoreHP.
        foreach (var player in Players)
        {
            if (player.IsAlive() && Vector3.Distance(player.Transform.Position, Transform.Position) < pickUpRange)
            {
                AddHealthToPlayer(player);
                // Set even when the player has no HealthSystem, so the pickup is used up then too.
                taken = true;
            }
        }

        if (!taken)
        {
            return;
        }

        if (pickupEffect is not null)
        {
            World.Pool.Spawn(pickupEffect, Transform.Position, Quaternion.Identity);
        }

        if (!string.IsNullOrEmpty(pickupSFX))
        {
            CombatSounds.Play(pickupSFX, Transform.Position);
        }

        Destroy(GameObject);
    }
}
