namespace Tavrik.Bench.Startup;

/// <summary>What one window run of the game showed.</summary>
/// <param name="FirstFrameSeconds">From starting the process to its first frame on screen.</param>
/// <param name="FrameMilliseconds">Every frame's time, the first included.</param>
/// <param name="ResidentBytes">Resident memory at the last frame.</param>
internal sealed record GameRunFigures(double FirstFrameSeconds, IReadOnlyList<double> FrameMilliseconds, long ResidentBytes)
{
    /// <summary>The slowest frame after the first (which carries the start-up) and its number, counting from 1.</summary>
    public (double Milliseconds, int Frame) SlowestAfterFirst()
    {
        var slowest = (Milliseconds: 0.0, Frame: 0);
        for (var i = 1; i < FrameMilliseconds.Count; i++)
        {
            if (FrameMilliseconds[i] > slowest.Milliseconds)
            {
                slowest = (FrameMilliseconds[i], i + 1);
            }
        }

        return slowest;
    }
}
