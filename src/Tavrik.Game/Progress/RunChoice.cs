namespace Tavrik.Game.Progress;

/// <summary>
/// What the player chose in the menus for the coming fight. The theme, hero and level pages set these under their
/// own names; the fight and the result pages read them here, without reaching up into the menus and the flow.
/// </summary>
public static class RunChoice
{
    /// <summary>The theme (world) index, 0 for the first.</summary>
    public static int Theme { get; set; }

    /// <summary>The hero index.</summary>
    public static int Hero { get; set; }

    /// <summary>The level's place in its theme, 1 to 5.</summary>
    public static int Level { get; set; }

    /// <summary>The level's number over all themes, 1 to 55.</summary>
    public static int LevelNumber { get; set; }
}
