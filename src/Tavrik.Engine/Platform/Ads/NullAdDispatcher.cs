namespace Tavrik.Engine.Platform.Ads;

/// <summary>Never completes anything: a world without a way to receive ads simply never hears back.</summary>
public sealed class NullAdDispatcher : IAdDispatcher
{
    public void After(double seconds, Action action)
    {
    }
}
