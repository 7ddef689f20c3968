using Tavrik.Engine.Core;
using Tavrik.Game.Items;
using Tavrik.Game.Player;

namespace Tavrik.Game.Tests.Items;

/// <summary>Answers the hero's "OnPickup" as a weapon pickup does: hands the weapon over and goes away.</summary>
internal sealed class WeaponPickupDummy : Component
{
    public Weapon? Weapon { get; set; }

    public void OnPickup(GameObject player)
    {
        if (Weapon is not null)
        {
            player.GetComponent<PlayerCombat>()!.equipWeapon(Weapon);
        }

        Destroy(GameObject);
    }
}
