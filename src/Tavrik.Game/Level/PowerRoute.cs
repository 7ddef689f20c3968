namespace Tavrik.Game.Level;

/// <summary>How a level's mace or power-up button reaches the hero.</summary>
public enum PowerRoute
{
    /// <summary>Only the animation plays; the hero's state and attack record stay as they were.</summary>
    Button,

    /// <summary>The hero's own attack: its record, its state (immune while it lasts) and its hit box.</summary>
    Action,
}
