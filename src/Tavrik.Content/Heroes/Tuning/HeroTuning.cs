namespace Tavrik.Content.Heroes.Tuning;

/// <summary>Everything authored about one hero beyond the hero list: figure, hit points, movement, combat and attacks.</summary>
public sealed record HeroTuning(
    string Name,
    float? MaxHp = null,
    HeroLook? Look = null,
    MovementTuning? Movement = null,
    CombatTuning? Combat = null,
    HeroAttacks? Attacks = null,
    GrowthTuning? Growth = null)
{
    /// <summary>What a hero without authored tuning gets: the plain figure and the components' defaults.</summary>
    public static HeroTuning Untuned(string name) => new(name);
}
