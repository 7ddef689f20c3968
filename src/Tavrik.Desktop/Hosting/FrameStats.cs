using System.Globalization;

namespace Tavrik.Desktop.Hosting;

/// <summary>Mean and slowest frame time of a run, for the log.</summary>
internal sealed class FrameStats
{
    private int _count;
    private double _total;
    private double _slowest;
    private bool _skippedFirst;

    public void Add(float seconds)
    {
        // The first frame carries start-up work; it would skew a short run.
        if (!_skippedFirst)
        {
            _skippedFirst = true;
            return;
        }

        _count++;
        _total += seconds;
        _slowest = Math.Max(_slowest, seconds);
    }

    public string Summary()
    {
        if (_count == 0)
        {
            return "frame time: too few frames to measure";
        }

        var mean = _total / _count;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"frame time over {_count} frames: mean {mean * 1000:0.0} ms ({1 / mean:0} fps), slowest {_slowest * 1000:0.0} ms");
    }
}
