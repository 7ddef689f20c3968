namespace Tavrik.Engine.Platform.Ads;

/// <summary>The outcome of starting the ad service; the house service is always ready.</summary>
public sealed record AdInitializationStatus(bool Ready);
