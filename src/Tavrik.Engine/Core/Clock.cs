namespace Tavrik.Engine.Core;

/// <summary>Game time, frame time, fixed step, time scale and real time of one run.</summary>
public sealed class Clock
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private float _timeScale = 1f;

    /// <summary>Game seconds since the run began; stands still while the time scale is 0.</summary>
    public float Time { get; private set; }

    /// <summary>Scaled seconds of this frame, or the fixed step while physics steps run.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame, unaffected by the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Real seconds since the run began.</summary>
    public double RealTime { get; private set; }

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    public float FixedTime { get; private set; }

    public int FrameCount { get; private set; }

    public bool InFixedStep { get; private set; }

    /// <summary>1 is normal speed, 0 stops game time, 0.2 is slow motion. Negative values are clamped to 0.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    private float _fixedAccumulator;

    /// <summary>Advances the frame clocks and returns how many fixed steps are due this frame.</summary>
    internal int BeginFrame(float realDeltaSeconds, int maxFixedSteps)
    {
        var real = float.IsFinite(realDeltaSeconds) ? Math.Clamp(realDeltaSeconds, 0f, 0.25f) : 0f;
        FrameCount++;
        UnscaledDeltaTime = real;
        RealTime += real;
        FrameDeltaTime = real * _timeScale;
        Time += FrameDeltaTime;
        _fixedAccumulator += FrameDeltaTime;
        var steps = 0;
        while (_fixedAccumulator >= FixedDeltaTime - 1e-6f && steps < maxFixedSteps)
        {
            _fixedAccumulator -= FixedDeltaTime;
            steps++;
        }

        if (steps == maxFixedSteps)
        {
            _fixedAccumulator = Math.Min(_fixedAccumulator, FixedDeltaTime);
        }

        return steps;
    }

    internal void BeginFixedStep()
    {
        InFixedStep = true;
        FixedTime += FixedDeltaTime;
    }

    internal void EndFixedStep() => InFixedStep = false;
}
