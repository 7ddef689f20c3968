namespace Tavrik.Game.Contracts;

/// <summary>The messages game code sends by name to the components of an object (clip events are in <see cref="ClipEvents"/>).</summary>
public static class Messages
{
    /// <summary>To a unit or breakable whose health has run out.</summary>
    public const string Death = "Death";

    /// <summary>To a new projectile: the way it flies.</summary>
    public const string SetDirection = "SetDirection";

    /// <summary>To a new projectile: the damage record it carries.</summary>
    public const string SetDamage = "SetDamage";

    /// <summary>To an item the hero picks up, with the hero.</summary>
    public const string OnPickup = "OnPickup";

    /// <summary>To the hero, with the item it may pick up now.</summary>
    public const string ItemInRange = "ItemInRange";

    /// <summary>To the hero, with the item it has walked away from.</summary>
    public const string ItemOutOfRange = "ItemOutOfRange";
}
