namespace Tavrik.Engine.Core;

/// <summary>Game time, frame time, fixed step, time scale and real time of one run.</summary>
public sealed class Clock
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private readonly List<object> _holds = [];
    private readonly List<TimeScaleRequest> _requests = [];
    private float _baseTimeScale = 1f;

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

    /// <summary>
    /// The speed the game runs at: 0 while anything holds it, else the newest request, else the base speed.
    /// 1 is normal speed, 0 stops game time, 0.2 is slow motion.
    /// </summary>
    public float TimeScale => _holds.Count > 0 ? 0f : _requests.Count > 0 ? _requests[^1].Scale : _baseTimeScale;

    /// <summary>The speed when nothing holds or asks (the settings' speed). Negative values are clamped to 0.</summary>
    public float BaseTimeScale
    {
        get => _baseTimeScale;
        set => _baseTimeScale = Sanitize(value);
    }

    /// <summary>True while a page, popup or effect stops the game.</summary>
    public bool IsHeld => _holds.Count > 0;

    /// <summary>What has held the clock the longest without letting go, or null: the same one for long means stuck.</summary>
    public object? LongestHolder => _holds.Count > 0 ? _holds[0] : null;

    /// <summary>Stops game time until the same holder releases it; holding twice is one hold.</summary>
    public void Hold(object holder)
    {
        if (!_holds.Contains(holder))
        {
            _holds.Add(holder);
        }
    }

    public void Release(object holder) => _holds.Remove(holder);

    public bool IsHeldBy(object holder) => _holds.Contains(holder);

    /// <summary>True while a holder other than this one stops the game (an effect asking whether a page is up).</summary>
    public bool IsHeldByAnyoneBut(object holder) => _holds.Count > (_holds.Contains(holder) ? 1 : 0);

    /// <summary>Asks for a speed (slow motion); it applies while nothing holds and no newer request stands.</summary>
    public void Request(object requester, float scale)
    {
        Withdraw(requester);
        _requests.Add(new TimeScaleRequest(requester, Sanitize(scale)));
    }

    /// <summary>Takes a request back; the speed returns to the one before it.</summary>
    public void Withdraw(object requester)
    {
        for (var i = _requests.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_requests[i].Requester, requester))
            {
                _requests.RemoveAt(i);
            }
        }
    }

    private float _fixedAccumulator;

    /// <summary>Advances the frame clocks and returns how many fixed steps are due this frame.</summary>
    internal int BeginFrame(float realDeltaSeconds, int maxFixedSteps)
    {
        var real = float.IsFinite(realDeltaSeconds) ? Math.Clamp(realDeltaSeconds, 0f, 0.25f) : 0f;
        FrameCount++;
        UnscaledDeltaTime = real;
        RealTime += real;
        FrameDeltaTime = real * TimeScale;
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

    private static float Sanitize(float scale) => float.IsFinite(scale) ? Math.Max(0f, scale) : 1f;

    /// <summary>A holder destroyed with its scene must not freeze the next one.</summary>
    internal void ForgetDestroyedOwners()
    {
        _holds.RemoveAll(static holder => holder is EngineObject { IsDestroyed: true });
        _requests.RemoveAll(static request => request.Requester is EngineObject { IsDestroyed: true });
    }

    private readonly record struct TimeScaleRequest(object Requester, float Scale);
}
