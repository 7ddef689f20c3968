namespace Tavrik.Content.Heroes.Animation;

/// <summary>Sounds of the swings themselves (the hit sounds belong to the attack records).</summary>
public static class SwingSounds
{
    public const string Light = "Whoosh";
    public const string Heavy = "WhooshHeavy";
}
