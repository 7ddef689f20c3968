namespace Tavrik.Game.UI;

/// <summary>
/// The actions the special-power buttons send; the screen manager turns them into its power operations. They are
/// not the hero's own "GadhaAttack" and "Attack1", which the screen manager sends on a level that takes that route.
/// </summary>
public static class PowerActions
{
    public const string Mace = "Mace";

    public const string Growth = "Growth";

    public const int PowerupCount = 4;

    private static readonly string[] PowerupNames = ["Powerup1", "Powerup2", "Powerup3", "Powerup4"];

    /// <summary>The action of power-up button <paramref name="number"/> (1 to 4).</summary>
    public static string Powerup(int number) => PowerupNames[number - 1];

    /// <summary>The number (1 to 4) of a power-up action, or 0 for any other action.</summary>
    public static int PowerupNumber(string action) => Array.IndexOf(PowerupNames, action) + 1;
}
