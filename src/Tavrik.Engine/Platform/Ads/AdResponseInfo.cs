namespace Tavrik.Engine.Platform.Ads;

/// <summary>A printable description of where an ad came from.</summary>
public sealed record AdResponseInfo(string ResponseId, string CreativeName)
{
    public override string ToString() => $"{{ ResponseId: {ResponseId}, Adapter: house, Creative: {CreativeName} }}";
}
