using System.Globalization;

namespace Tavrik.Desktop.Hosting;

/// <summary>
/// What the start-up bench reads from a window run's standard output: a line the moment the first frame is shown (the
/// bench times it from outside, so the runtime's own start counts), then every frame's time and the resident memory
/// at the last frame. Frame times are kept in memory and printed at the end, so reporting costs the frames nothing.
/// </summary>
public sealed class TimingReport(TextWriter output, int expectedFrames)
{
    public const string FirstFrameLine = "timing: first frame shown";
    public const string FramePrefix = "timing: frame ";
    public const string ResidentPrefix = "timing: resident bytes ";

    private readonly List<float> _frames = new(expectedFrames);

    public void Add(float seconds)
    {
        if (_frames.Count == 0)
        {
            output.WriteLine(FirstFrameLine);
            output.Flush();
        }

        _frames.Add(seconds);
    }

    public void Finish()
    {
        for (var i = 0; i < _frames.Count; i++)
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{FramePrefix}{i + 1} {_frames[i] * 1000f:F2}"));
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ResidentPrefix}{Environment.WorkingSet}"));
        output.Flush();
    }
}
