namespace Tavrik.Content.Layouts;

/// <summary>One wave's fighting zone: how long it is, whether an area box closes its forward edge, and its demons.</summary>
/// <param name="Items">Pickups, weapons and breakable props lying in the zone.</param>
/// <param name="Pits">Kill boxes in the zone.</param>
/// <param name="AreaBox">A box at the zone's forward edge: it holds the player in while the wave runs and releases the next wave once it is cleared.</param>
public sealed record WaveLayout(
    string Name,
    float Length,
    bool AreaBox,
    IReadOnlyList<EnemyPlacement> Enemies,
    IReadOnlyList<ItemPlacement>? Items = null,
    IReadOnlyList<PitPlacement>? Pits = null);
