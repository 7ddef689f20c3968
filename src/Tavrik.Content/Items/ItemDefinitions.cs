using Tavrik.Content.Definitions;

namespace Tavrik.Content.Items;

/// <summary>The items of the fighting zones as authored in items.json.</summary>
public sealed record ItemDefinitions(
    IReadOnlyDictionary<string, HealthPickupRow> HealthPickups,
    IReadOnlyDictionary<string, WeaponRow> Weapons,
    IReadOnlyDictionary<string, BreakableRow> Breakables,
    IReadOnlyDictionary<string, string> DemonDrops)
{
    /// <summary>True for a name a level may place: a health pickup, a weapon or a breakable prop.</summary>
    public bool Knows(string template) =>
        HealthPickups.ContainsKey(template) || Weapons.ContainsKey(template) || Breakables.ContainsKey(template);

    /// <summary>True for an item that can be dropped: a health pickup or a weapon.</summary>
    public bool CanDrop(string template) => HealthPickups.ContainsKey(template) || Weapons.ContainsKey(template);
}
