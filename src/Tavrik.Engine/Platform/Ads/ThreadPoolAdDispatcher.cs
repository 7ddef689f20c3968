namespace Tavrik.Engine.Platform.Ads;

/// <summary>Completes on a pool thread after a real delay.</summary>
public sealed class ThreadPoolAdDispatcher : IAdDispatcher
{
    public void After(double seconds, Action action) =>
        _ = Task.Delay(TimeSpan.FromSeconds(Math.Max(0, seconds))).ContinueWith(_ => action(), TaskScheduler.Default);
}
