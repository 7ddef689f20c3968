namespace Tavrik.Game.Monkey;

/// <summary>
/// Finds a lock-up: a stretch of at least the given frames of input, in which the ways out (back, pause and press keys,
/// pad buttons and taps) were tried, where the game clock never moved and the same thing held it (a growth, then the
/// help over it, then a pause is play, not a lock-up), or where outside the levels no page was shown
/// (only popups, the pause page or nothing at all). Each sample that breaks both starts a new stretch; one stretch is
/// reported once.
/// </summary>
public sealed class LockUpDetector(int lockUpFrames)
{
    private ScreenState _last;
    private bool _started;
    private bool _reported;

    /// <summary>Frames the stretch has lasted so far.</summary>
    public int QuietFrames { get; private set; }

    /// <summary>The ways out have been tried in this stretch.</summary>
    public bool WaysOutTried { get; private set; }

    /// <summary>Half the stretch has passed: time to try the ways out.</summary>
    public bool WantsWaysOut => !WaysOutTried && QuietFrames >= lockUpFrames / 2;

    public void MarkWaysOutTried() => WaysOutTried = QuietFrames > 0;

    /// <summary>Takes the game as it is after <paramref name="frames"/> more frames of input; true once per lock-up.</summary>
    public bool Observe(in ScreenState state, int frames)
    {
        var clockStill = _started && state.GameTime == _last.GameTime && ReferenceEquals(state.LongestHolder, _last.LongestHolder);
        var noPage = !state.InLevel && !state.HasPage;
        _started = true;
        _last = state;
        if (!clockStill && !noPage)
        {
            QuietFrames = 0;
            WaysOutTried = false;
            _reported = false;
            return false;
        }

        QuietFrames += frames;
        if (_reported || !WaysOutTried || QuietFrames < lockUpFrames)
        {
            return false;
        }

        _reported = true;
        return true;
    }
}
