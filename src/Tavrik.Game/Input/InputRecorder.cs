using System.Numerics;
using Tavrik.Engine.Core;

namespace Tavrik.Game.Input;

/// <summary>
/// Writes every action and direction event, with the frame it happened in, as lines of <see cref="InputRecordFormat"/>.
/// It listens until disposed; a write that fails ends the recording with one log line.
/// </summary>
public sealed class InputRecorder : IDisposable, IInputListener
{
    private readonly World _world;
    private readonly TextWriter _writer;

    public InputRecorder(World world, TextWriter writer)
    {
        _world = world;
        _writer = writer;
        if (Write(InputRecordFormat.Header))
        {
            InputManager.Listen(this);
        }
    }

    /// <summary>Records into a new file (replacing an old one), or returns null with a log line when it cannot be created.</summary>
    public static InputRecorder? ToFile(World world, string path)
    {
        try
        {
            // Flushed per line: a record is most wanted after a crash.
            return new InputRecorder(world, new StreamWriter(path, append: false) { AutoFlush = true });
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            world.Log.Error($"input record {path} not started: {error.Message}");
            return null;
        }
    }

    public void Dispose()
    {
        Stop();
        _writer.Dispose();
    }

    void IInputListener.OnInputEvent(string action, BUTTONSTATE buttonState)
    {
        if (!InputRecordFormat.IsRecordable(action))
        {
            _world.Log.Warn($"input record: action '{action}' is not a single word; not recorded");
            return;
        }

        Write(InputRecordFormat.Format(RecordedInput.ForAction(_world.Time.FrameCount, action, buttonState)));
    }

    void IInputListener.OnDirectionInputEvent(Vector2 dir, bool doubleTapActive) =>
        Write(InputRecordFormat.Format(RecordedInput.ForDirection(_world.Time.FrameCount, dir, doubleTapActive)));

    private bool Write(string line)
    {
        try
        {
            _writer.WriteLine(line);
            return true;
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException)
        {
            _world.Log.Error($"input record stopped: {error.Message}");
            Stop();
            return false;
        }
    }

    private void Stop()
    {
        InputManager.StopListening(this);
    }
}
