using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Input;

namespace Tavrik.Game.Monkey;

/// <summary>
/// Plays random gestures into the engine's input state, the way the window host feeds a player's mouse, keys and pad:
/// taps and drags at random points, key and pad button presses held for a while, stick tilts, with pauses between.
/// Each gesture is one event; the same seed gives the same gestures.
/// </summary>
public sealed class MonkeyHand(MonkeySettings settings, ScreenInfo screen)
{
    private const int MaxPauseFrames = 20;

    /// <summary>
    /// Frames between two ways out: longer than the menus' press delay, so a press on a page the last way out opened
    /// still counts, and long enough for what the last one started (a resumed growth) to move the clock.
    /// </summary>
    public const int WayOutGapFrames = 30;
    private const int MaxTapFrames = 6;
    private const int MaxDragFrames = 40;
    private const int MaxHoldFrames = 90;

    private readonly RandomSource _random = new(settings.Seed);
    private readonly Queue<(MonkeyGestureKind Kind, int Code)> _planned = new();
    private MonkeyGestureKind _kind;
    private Key _key;
    private GamepadButton _button;
    private Vector2 _from;
    private Vector2 _to;
    private int _length;
    private int _frame;
    private int _pause;
    private bool _busy;
    private bool _busyWithPlanned;

    /// <summary>Gestures begun so far.</summary>
    public int Events { get; private set; }

    /// <summary>True between gestures, with nothing held.</summary>
    public bool IsIdle => !_busy && _planned.Count == 0;

    /// <summary>The ways out asked for are still being played.</summary>
    public bool IsTryingWaysOut => _planned.Count > 0 || (_busy && _busyWithPlanned);

    /// <summary>Queues the ways out (back, pause and press keys and buttons, and a few taps) to go next.</summary>
    public void PlanWaysOut(int taps)
    {
        foreach (var key in settings.WayOutKeys)
        {
            _planned.Enqueue((MonkeyGestureKind.Key, (int)key));
        }

        foreach (var button in settings.WayOutButtons)
        {
            _planned.Enqueue((MonkeyGestureKind.Button, (int)button));
        }

        for (var i = 0; i < taps; i++)
        {
            _planned.Enqueue((MonkeyGestureKind.Tap, 0));
        }
    }

    /// <summary>Sets this frame's input; call before each step. Starts a new gesture when the last one and its pause are over.</summary>
    public void Feed(InputState input)
    {
        if (!_busy)
        {
            if (_pause > 0)
            {
                _pause--;
                return;
            }

            Begin();
        }

        _frame++;
        var done = _frame >= _length;
        switch (_kind)
        {
            case MonkeyGestureKind.Tap:
                input.SetPointer(_from, !done);
                break;
            case MonkeyGestureKind.Drag:
                input.SetPointer(Vector2.Lerp(_from, _to, Math.Min(1f, _frame / (float)(_length - 1))), !done);
                break;
            case MonkeyGestureKind.Key:
                input.SetKey(_key, !done);
                break;
            case MonkeyGestureKind.Button:
                input.SetButton(_button, !done);
                break;
            case MonkeyGestureKind.Stick:
                input.LeftStick = done ? Vector2.Zero : _to;
                break;
        }

        if (done)
        {
            _busy = false;
            _pause = _planned.Count > 0 ? WayOutGapFrames : _random.Range(0, MaxPauseFrames + 1);
        }
    }

    private void Begin()
    {
        _busy = true;
        _frame = 0;
        Events++;
        _busyWithPlanned = _planned.TryDequeue(out var planned);
        if (_busyWithPlanned)
        {
            _kind = planned.Kind;
            _key = (Key)planned.Code;
            _button = (GamepadButton)planned.Code;
            _from = RandomPoint();
            _length = _kind == MonkeyGestureKind.Tap ? 3 : 2;
            return;
        }

        // Weighted towards what reaches most: taps and keys.
        var roll = _random.Range(0, 100);
        _kind = roll switch
        {
            < 35 => MonkeyGestureKind.Tap,
            < 45 => MonkeyGestureKind.Drag,
            < 80 => MonkeyGestureKind.Key,
            < 93 => MonkeyGestureKind.Button,
            _ => MonkeyGestureKind.Stick,
        };
        _from = RandomPoint();
        _to = _kind == MonkeyGestureKind.Stick ? RandomTilt() : RandomPoint();
        // The press keys lead forward through the menus; without a lean towards them the back key keeps the run near the start.
        var forward = settings.ForwardKeys.Count > 0 && _random.Range(0, 100) < settings.ForwardKeyPercent;
        var keys = forward ? settings.ForwardKeys : settings.Keys;
        _key = keys.Count > 0 ? keys[_random.Range(0, keys.Count)] : Key.None;
        _button = settings.Buttons.Count > 0 ? settings.Buttons[_random.Range(0, settings.Buttons.Count)] : GamepadButton.A;

        // Mostly short presses; now and then a long hold, as walking and defending want.
        var longHold = _random.Range(0, 4) == 0;
        _length = _kind switch
        {
            MonkeyGestureKind.Tap => _random.Range(2, MaxTapFrames + 1),
            MonkeyGestureKind.Drag => _random.Range(5, MaxDragFrames + 1),
            _ => longHold ? _random.Range(10, MaxHoldFrames + 1) : _random.Range(2, 8),
        };
    }

    private Vector2 RandomPoint() => new(_random.Range(0f, screen.Width - 1), _random.Range(0f, screen.Height - 1));

    private Vector2 RandomTilt()
    {
        var angle = _random.Range(0f, MathF.Tau);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * _random.Range(0.3f, 1f);
    }
}
