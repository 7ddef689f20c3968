namespace Tavrik.Engine.Hosting;

/// <summary>A stepped wait ran out of frames before its condition held.</summary>
public sealed class FrameCapExceededException(string what, int frames, float seconds)
    : Exception($"gave up waiting for {what}: still not true after {frames} frames ({seconds:0.##} s of frame time)")
{
    public string What { get; } = what;

    public int Frames { get; } = frames;
}
