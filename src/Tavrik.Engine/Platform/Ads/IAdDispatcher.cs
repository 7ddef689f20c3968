namespace Tavrik.Engine.Platform.Ads;

/// <summary>Runs the ad service's completions later, off the caller's thread, as a real ad service does.</summary>
public interface IAdDispatcher
{
    void After(double seconds, Action action);
}
