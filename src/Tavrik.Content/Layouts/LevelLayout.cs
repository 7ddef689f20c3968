using Tavrik.Game.Level;

namespace Tavrik.Content.Layouts;

/// <summary>One level as authored: how many demons engage at once, its waves in play order, and how it ends.</summary>
/// <param name="SlowMotionOnLastHit">The blow that clears the last wave plays in slow motion (a boss's fall).</param>
/// <param name="DemonPace">Eases (the first levels) or presses (later themes) the level's demons; none keeps them as the theme makes them.</param>
/// <param name="MaceRoute">How the mace button reaches the hero: "action" (its own attack) or "button" (the swing alone).</param>
/// <param name="PowerupRoute">How the power-up buttons reach the hero, as <paramref name="MaceRoute"/>.</param>
/// <param name="TilingFloor">A plank walk runs under the hero, its planks moved ahead as the hero walks on.</param>
public sealed record LevelLayout(
    string Name,
    int MaxAttackers,
    IReadOnlyList<WaveLayout> Waves,
    bool SlowMotionOnLastHit = false,
    DemonPace? DemonPace = null,
    PowerRoute MaceRoute = PowerRoute.Action,
    PowerRoute PowerupRoute = PowerRoute.Button,
    bool TilingFloor = false);
