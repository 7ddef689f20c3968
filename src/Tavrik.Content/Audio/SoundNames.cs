/*
 * Fixes the strings that tie a sound's users to its recipe: SoundRecipes.All has one recipe for
 * each constant here and takes its name from it. A new name therefore needs a recipe as well.
 */
namespace Tavrik.Content.Audio;

/// <summary>Every sound name the game plays; attack, item and hero data refer to these.</summary>
public static class SoundNames
{
    /// <summary>
    /// Each value repeats its identifier. Names written in data, such as the mix entries of
    /// sounds.json, are plain strings, so changing a value here means changing them there too; the
    /// compiler will not catch a mismatch.
    /// </summary>
    public const string PunchHit = "PunchHit";
    public const string KickHit = "KickHit";
    public const string HeavyHit = "HeavyHit";
    public const string GadhaHit = "GadhaHit";
    public const string PowerUpHit = "PowerUpHit";
    public const string WeaponHit = "WeaponHit";
    public const string DefendHit = "DefendHit";
    public const string EnemyGroundPunchHit = "EnemyGroundPunchHit";
    public const string Whoosh = "Whoosh";
    public const string WhooshHeavy = "WhooshHeavy";
    public const string FootStep = "FootStep";
    public const string Drop = "Drop";
    public const string HeroJump = "HeroJump";
    public const string HeroLand = "HeroLand";
    public const string HeroHit = "HeroHit";
    public const string HeroDeath = "HeroDeath";
    public const string EnemyDeath = "EnemyDeath";
    public const string HealthPickup = "HealthPickup";
    public const string WeaponPickup = "WeaponPickup";
    public const string WeaponUse = "WeaponUse";
    public const string WeaponBreak = "WeaponBreak";
    public const string BreakableHit = "BreakableHit";
    public const string ButtonStart = "ButtonStart";
    public const string ButtonPress = "ButtonPress";
    public const string ButtonSelect = "ButtonSelect";
    public const string HandPointer = "HandPointer";
    public const string Laugh = "Laugh";
    public const string Birds = "Birds";
}
