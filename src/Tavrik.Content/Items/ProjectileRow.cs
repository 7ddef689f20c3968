using Tavrik.Content.Definitions;


namespace Tavrik.Content.Items;

/// <summary>What a throwing weapon throws: its speed, how long it flies, its hit radius and its look.</summary>
public sealed record ProjectileRow(float Speed, float LifeTime, float Radius, IReadOnlyList<ShapePart> Parts);
