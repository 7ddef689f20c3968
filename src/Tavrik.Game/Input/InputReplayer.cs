using Tavrik.Engine.Core;

namespace Tavrik.Game.Input;

/// <summary>
/// Plays an input record back: each event is raised through the input manager in the frame it was recorded in,
/// before the frame's update, where touches arrive too. Lines that do not read are skipped with one log line each.
/// </summary>
public sealed class InputReplayer : IEngineSystem
{
    private readonly World _world;
    private readonly List<RecordedInput> _inputs;
    private int _next;
    private InputManager? _manager;

    private InputReplayer(World world, List<RecordedInput> inputs)
    {
        _world = world;
        _inputs = inputs;
    }

    public int Count => _inputs.Count;

    public bool IsFinished => _next >= _inputs.Count;

    /// <summary>Reads the whole record and starts playing it from the world's next frame.</summary>
    public static InputReplayer Start(World world, TextReader reader)
    {
        var replayer = new InputReplayer(world, Read(world, reader));
        world.AddSystem(replayer);
        return replayer;
    }

    /// <summary>As <see cref="Start"/> for a file, or null with a log line when it cannot be read.</summary>
    public static InputReplayer? StartFromFile(World world, string path)
    {
        try
        {
            using var reader = new StreamReader(path);
            return Start(world, reader);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            world.Log.Error($"input replay {path} not started: {error.Message}");
            return null;
        }
    }

    void IEngineSystem.EarlyUpdate()
    {
        var frame = _world.Time.FrameCount;
        while (_next < _inputs.Count && _inputs[_next].Frame <= frame)
        {
            Raise(_inputs[_next++]);
        }
    }

    private static List<RecordedInput> Read(World world, TextReader reader)
    {
        var inputs = new List<RecordedInput>();
        var lineNumber = 0;
        while (reader.ReadLine() is { } line)
        {
            lineNumber++;
            if (InputRecordFormat.IsSkippable(line))
            {
                continue;
            }

            if (!InputRecordFormat.TryParse(line, out var input, out var error))
            {
                world.Log.Warn($"input replay line {lineNumber} skipped ({error}): {line}");
            }
            else if (inputs.Count > 0 && input.Frame < inputs[^1].Frame)
            {
                world.Log.Warn($"input replay line {lineNumber} skipped (frame {input.Frame} is before frame {inputs[^1].Frame}): {line}");
            }
            else
            {
                inputs.Add(input);
            }
        }

        return inputs;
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
            _world.Log.Warn($"input replay frame {input.Frame}: no input manager, {action} {input.State} dropped");
            return;
        }

        _manager.OnTouchScreenInputEvent(action, input.State);
    }
}
