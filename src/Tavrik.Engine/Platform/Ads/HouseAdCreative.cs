namespace Tavrik.Engine.Platform.Ads;

/// <summary>One of our own promotional cards: a world or a hero of the game, with its picture's sprite name.</summary>
public sealed record HouseAdCreative(string Name, string Headline, string Tagline, string Picture, bool Portrait);
