using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Game.Combat;

namespace Tavrik.Game.Items;

/// <summary>A carried weapon: its attack, how many uses or hits it has left, and what it leaves when it breaks.</summary>
public sealed record Weapon
{
    public const int MaxTimesToUse = 1000;

    public string weaponName = "";

    /// <summary>What the hero holds; equipping creates <see cref="playerHandInstance"/> from it.</summary>
    public Prefab? playerHandTemplate;

    /// <summary>The copy in the hero's hand while the weapon is carried.</summary>
    public GameObject? playerHandInstance;

    /// <summary>What remains at the hand when the weapon breaks.</summary>
    public Prefab? WeaponEndState;

    public int timesToUse = 1;

    public DEGENERATETYPE degenerateType = DEGENERATETYPE.DEGENERATEONUSE;

    public DamageObject damageObject = new(0, null);

    public string useSound = "";

    public string breakSound = "";

    public void useWeapon() => timesToUse = Math.Clamp(timesToUse - 1, 0, MaxTimesToUse);

    public void onHitSomething()
    {
        if (degenerateType == DEGENERATETYPE.DEGENERATEONHIT)
        {
            useWeapon();
        }

        // The last hit sounds like breaking.
        if (timesToUse == 1)
        {
            damageObject.hitSFX = breakSound;
        }
    }

    /// <summary>Leaves the broken remains where the hand copy is; without a hand copy there is nowhere to leave them.</summary>
    public void BreakWeapon()
    {
        if (WeaponEndState is not null && playerHandInstance is { } hand)
        {
            hand.World.Instantiate(WeaponEndState, hand.Transform.Position, Quaternion.Identity);
        }
    }
}
