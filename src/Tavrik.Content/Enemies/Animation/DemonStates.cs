namespace Tavrik.Content.Enemies.Animation;

/// <summary>States of the demon controller named after no parameter: walking forward and backing off.</summary>
public static class DemonStates
{
    public const string Walk = "Walk";
    public const string WalkBack = "WalkBack";
}
