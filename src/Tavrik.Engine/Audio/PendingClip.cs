using System.Diagnostics.CodeAnalysis;

namespace Tavrik.Engine.Audio;

/// <summary>
/// A clip made on a worker thread the first time anyone asks for it, so a long piece never holds up a frame.
/// Holders keep it; once the last one lets go the clip is dropped and the next ask makes it again, so long pieces
/// nobody needs do not stay in memory. The making must touch nothing but its own data.
/// </summary>
public sealed class PendingClip(string name, Func<AudioClip> make)
{
    private readonly Lock _gate = new();
    private readonly List<object> _holders = [];
    private Task<AudioClip>? _task;

    public string Name { get; } = name;

    /// <summary>True when the making threw; the error stays until the clip is dropped.</summary>
    public bool Failed => Current is { IsFaulted: true };

    public Exception? Error => Failed ? Current?.Exception?.GetBaseException() : null;

    /// <summary>True while the clip is made and kept.</summary>
    public bool IsMade => Current is { IsCompletedSuccessfully: true };

    private Task<AudioClip>? Current
    {
        get
        {
            lock (_gate)
            {
                return _task;
            }
        }
    }

    /// <summary>Starts the making if it has not started; returns at once.</summary>
    public void Begin() => _ = Started();

    /// <summary>The clip once it is made; starts the making when nobody has yet.</summary>
    public bool TryGet([NotNullWhen(true)] out AudioClip? clip)
    {
        var task = Started();
        clip = task.IsCompletedSuccessfully ? task.Result : null;
        return clip is not null;
    }

    /// <summary>Blocks until the clip is made: for tools and exports, never for a frame.</summary>
    public AudioClip Wait() => Started().GetAwaiter().GetResult();

    /// <summary>Keeps the clip, once made, until this holder lets go; holding twice counts once.</summary>
    public void Hold(object holder)
    {
        lock (_gate)
        {
            if (!_holders.Contains(holder))
            {
                _holders.Add(holder);
            }
        }
    }

    /// <summary>
    /// Ends this holder's hold and returns the clip as made so far, for the holder to free its own copies of it.
    /// The last holder to let go drops the clip (or a making still under way).
    /// </summary>
    public AudioClip? LetGo(object holder)
    {
        lock (_gate)
        {
            var made = _task is { IsCompletedSuccessfully: true } task ? task.Result : null;
            if (_holders.Remove(holder) && _holders.Count == 0)
            {
                _task = null;
            }

            return made;
        }
    }

    public override string ToString() => Name;

    private Task<AudioClip> Started()
    {
        lock (_gate)
        {
            return _task ??= Task.Run(make);
        }
    }
}
