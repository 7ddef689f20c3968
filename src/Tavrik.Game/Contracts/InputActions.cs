namespace Tavrik.Game.Contracts;

/// <summary>
/// The actions the on-screen controls (and the keys and pad buttons pressing them) send to the input manager's
/// listeners, and the two the screen manager sends the hero when a power takes the action route.
/// </summary>
public static class InputActions
{
    public const string Up = "Up";
    public const string Down = "Down";
    public const string Left = "Left";
    public const string Right = "Right";
    public const string Punch = "Punch";
    public const string Kick = "Kick";
    public const string Jump = "Jump";
    public const string Defend = "Defend";
    public const string Run = "Run";

    /// <summary>Pause and help have keys of their own; the fight's controls never send them.</summary>
    public const string Pause = "Pause";
    public const string Help = "Help";

    public const string Mace = "Mace";
    public const string Growth = "Growth";

    /// <summary>The hero's mace swing and power-up cast, sent by the screen manager, never by a control.</summary>
    public const string GadhaAttack = "GadhaAttack";
    public const string Attack1 = "Attack1";

    public const int PowerupCount = 4;

    private static readonly string[] PowerupNames = ["Powerup1", "Powerup2", "Powerup3", "Powerup4"];

    /// <summary>The action of power-up button <paramref name="number"/> (1 to 4).</summary>
    public static string Powerup(int number) => PowerupNames[number - 1];

    /// <summary>The number (1 to 4) of a power-up action, or 0 for any other action.</summary>
    public static int PowerupNumber(string action) => Array.IndexOf(PowerupNames, action) + 1;
}
