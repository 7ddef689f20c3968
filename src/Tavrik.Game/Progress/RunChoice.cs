namespace Tavrik.Game.Progress;

/// <summary>
/// What the player chose in the menus for the coming fight. The theme and hero pages own these under their given
/// names; the fight reads them here, without reaching up into the menus.
/// </summary>
public static class RunChoice
{
    /// <summary>The theme (world) index, 0 for the first.</summary>
    public static int Theme { get; set; }

    /// <summary>The hero index.</summary>
    public static int Hero { get; set; }
}
