namespace Tavrik.Engine.Platform.Ads;

/// <summary>A banner's size in reference units.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    public static AdSize Banner { get; } = new(320, 50);
}
