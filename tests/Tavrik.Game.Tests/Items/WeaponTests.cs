/*
 * Checks how a weapon's remaining uses fall, by use or by hit, and when its hit sound changes to
 * the breaking sound, on plain Weapon objects without a world.
 */
using Tavrik.Game.Items;

namespace Tavrik.Game.Tests.Items;

public sealed class WeaponTests
{
    /// <summary>
    /// The cap applies after the countdown: 5000 becomes 4999 and is then cut to 1000, whereas
    /// capping first would leave 999.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(5000, 1000)]
    public void A_use_counts_down_within_zero_and_the_cap(int before, int after)
    {
        var weapon = new Weapon { timesToUse = before };
        weapon.useWeapon();
        Assert.Equal(after, weapon.timesToUse);
    }

    /// <summary>
    /// The sound depends on the count left after the hit: 2 worn to 1 gives Crack, 3 worn to 2
    /// stays Thud. A use-worn weapon keeps its count, so it sounds Crack at 1.
    /// </summary>
    [Theory]
    [InlineData(DEGENERATETYPE.DEGENERATEONHIT, 2, 1, "Crack")]
    [InlineData(DEGENERATETYPE.DEGENERATEONHIT, 3, 2, "Thud")]
    [InlineData(DEGENERATETYPE.DEGENERATEONUSE, 1, 1, "Crack")]
    [InlineData(DEGENERATETYPE.DEGENERATEONUSE, 2, 2, "Thud")]
    public void Hits_wear_only_a_hit_worn_weapon_and_its_last_hit_sounds_like_breaking(
        DEGENERATETYPE type, int before, int after, string hitSound)
    {
        var weapon = new Weapon { degenerateType = type, timesToUse = before, breakSound = "Crack" };
        weapon.damageObject.hitSFX = "Thud";
        weapon.onHitSomething();
        Assert.Equal((after, hitSound), (weapon.timesToUse, weapon.damageObject.hitSFX));
    }
}
