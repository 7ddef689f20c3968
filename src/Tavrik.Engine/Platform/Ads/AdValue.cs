namespace Tavrik.Engine.Platform.Ads;

/// <summary>What an ad earned, in micros of the currency; house ads earn nothing.</summary>
public sealed record AdValue(long Value, string CurrencyCode);
