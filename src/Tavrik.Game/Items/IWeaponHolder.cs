namespace Tavrik.Game.Items;

/// <summary>A unit that can take up a weapon it walks over: the hero.</summary>
public interface IWeaponHolder
{
    void equipWeapon(Weapon weapon);
}
