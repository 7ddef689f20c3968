namespace Tavrik.Content.Layouts;

/// <summary>An item lying in a wave's zone: a health pickup, a weapon or a breakable prop.</summary>
/// <param name="Template">A name of items.json: a health pickup, a weapon or a breakable.</param>
/// <param name="X">Metres ahead of the zone's start.</param>
/// <param name="Z">Depth from the centre line; negative is away from the camera.</param>
/// <param name="Drop">For a breakable: the health pickup or weapon it may drop.</param>
/// <param name="Chance">For a breakable: the chance of the drop, in percent.</param>
public sealed record ItemPlacement(string Template, float X, float Z, string? Drop = null, float Chance = 100f);
