using Tavrik.Engine.Core;

namespace Tavrik.Game.Input;

/// <summary>
/// Plays an input record back: each event is raised through the input manager in the frame it was recorded in,
/// before the frame's update, where touches arrive too. The record is read as a stream, a frame ahead of the game, so
/// its size costs no memory. Lines that do not read are skipped: the first few with a log line each, the rest counted
/// in one summary line at the end.
/// </summary>
public sealed class InputReplayer : IEngineSystem
{
    /// <summary>Bad lines logged one by one; the others are only counted.</summary>
    public const int LoggedBadLines = 5;

    private readonly World _world;
    private readonly BoundedLineReader _lines;
    private RecordedInput _pending;
    private int _lastFrame;
    private int _eventsInLastFrame;
    private int _badLines;
    private int _dropped;
    private InputManager? _manager;

    private InputReplayer(World world, TextReader reader)
    {
        _world = world;
        _lines = new BoundedLineReader(reader, InputRecordFormat.MaxLineLength);
    }

    /// <summary>True once every event of the record has been raised.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Starts playing the record from the world's next frame; the reader must stay open until it finishes.</summary>
    public static InputReplayer Start(World world, TextReader reader)
    {
        var replayer = new InputReplayer(world, reader);
        replayer.ReadNext();
        world.AddSystem(replayer);
        return replayer;
    }

    void IEngineSystem.EarlyUpdate()
    {
        var frame = _world.Time.FrameCount;
        while (!IsFinished && _pending.Frame <= frame)
        {
            Raise(_pending);
            ReadNext();
        }
    }

    /// <summary>Reads up to the next event that plays, or to the end of the record.</summary>
    private void ReadNext()
    {
        while (_lines.TryReadLine(out var line, out var tooLong))
        {
            if (tooLong)
            {
                Skip($"longer than {_lines.MaxLength} characters", null);
            }
            else if (InputRecordFormat.IsSkippable(line))
            {
                continue;
            }
            else if (!InputRecordFormat.TryParse(line, out var input, out var error))
            {
                Skip(error, line);
            }
            else if (input.Frame < _lastFrame)
            {
                Skip($"frame {input.Frame} is before frame {_lastFrame}", line);
            }
            else if (input.Frame == _lastFrame && _eventsInLastFrame >= InputRecordFormat.MaxEventsPerFrame)
            {
                Skip($"more than {InputRecordFormat.MaxEventsPerFrame} events in frame {input.Frame}", line);
            }
            else
            {
                _eventsInLastFrame = input.Frame == _lastFrame ? _eventsInLastFrame + 1 : 1;
                _lastFrame = input.Frame;
                _pending = input;
                return;
            }
        }

        IsFinished = true;
        if (_badLines > LoggedBadLines)
        {
            _world.Log.Warn($"input replay: {_badLines} lines skipped in all, the first {LoggedBadLines} logged above");
        }

        if (_dropped > LoggedBadLines)
        {
            _world.Log.Warn($"input replay: {_dropped} events dropped in all for want of an input manager");
        }
    }

    private void Skip(string reason, string? line)
    {
        _badLines++;
        if (_badLines <= LoggedBadLines)
        {
            _world.Log.Warn(line is null
                ? $"input replay line {_lines.LineNumber} skipped ({reason})"
                : $"input replay line {_lines.LineNumber} skipped ({reason}): {line}");
        }
    }

    private void Raise(in RecordedInput input)
    {
        if (input.Action is not { } action)
        {
            InputManager.DirectionEvent(input.Direction, input.DoubleTapActive);
            return;
        }

        _manager = InputManager.Resolve(_world, _manager);
        if (_manager is null)
        {
            if (++_dropped <= LoggedBadLines)
            {
                _world.Log.Warn($"input replay frame {input.Frame}: no input manager, {action} {input.State} dropped");
            }

            return;
        }

        _manager.OnTouchScreenInputEvent(action, input.State);
    }
}
