namespace Tavrik.Content.Definitions;

/// <summary>One hero as the hero page lists it: name, coin price and colours.</summary>
public sealed record HeroDefinition(string Name, int Price, string Body, string Trim, string Skin);
