namespace Tavrik.Engine.Platform.Ads;

/// <summary>The reward a rewarded ad reports once the player has watched it.</summary>
public sealed record AdReward(string Type, double Amount);
