namespace Tavrik.Content.Tests;

/// <summary>Which side of the fight a unit the content authors stands on.</summary>
public enum UnitSide
{
    Hero,
    Demon,
}
