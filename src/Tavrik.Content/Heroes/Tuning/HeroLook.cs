namespace Tavrik.Content.Heroes.Tuning;

/// <summary>How a hero's figure differs from the shared skeleton (colours come from the hero list).</summary>
/// <param name="Scale">Overall size; the skeleton and every clip scale with it.</param>
/// <param name="Bulk">Thickness of torso and limbs.</param>
/// <param name="BareChest">Skin on the torso instead of the body colour.</param>
/// <param name="Mace">Carries the mace on the back.</param>
/// <param name="Hair">Colour of hair, brows and beard.</param>
public sealed record HeroLook(
    float Scale = 1f,
    float Bulk = 1f,
    Headgear Headgear = Headgear.Hair,
    ShoulderGear Shoulders = ShoulderGear.None,
    bool Cape = false,
    bool BareChest = false,
    bool Mace = false,
    string Hair = "#1B1B1B");
