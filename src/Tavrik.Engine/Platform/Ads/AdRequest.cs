namespace Tavrik.Engine.Platform.Ads;

/// <summary>A request for one ad; ours carry no targeting, keywords or extras.</summary>
public sealed class AdRequest;
