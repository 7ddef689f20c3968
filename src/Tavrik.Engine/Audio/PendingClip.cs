using System.Diagnostics.CodeAnalysis;

namespace Tavrik.Engine.Audio;

/// <summary>
/// A clip made on a worker thread the first time anyone asks for it, so a long piece never holds up a frame.
/// The making must touch nothing but its own data.
/// </summary>
public sealed class PendingClip(string name, Func<AudioClip> make)
{
    private readonly Lazy<Task<AudioClip>> _task = new(() => Task.Run(make), LazyThreadSafetyMode.ExecutionAndPublication);

    public string Name { get; } = name;

    /// <summary>True when the making threw; the error stays with the task.</summary>
    public bool Failed => _task.IsValueCreated && _task.Value.IsFaulted;

    public Exception? Error => Failed ? _task.Value.Exception?.GetBaseException() : null;

    /// <summary>Starts the making if it has not started; returns at once.</summary>
    public void Begin() => _ = _task.Value;

    /// <summary>The clip once it is made; starts the making when nobody has yet.</summary>
    public bool TryGet([NotNullWhen(true)] out AudioClip? clip)
    {
        var task = _task.Value;
        clip = task.IsCompletedSuccessfully ? task.Result : null;
        return clip is not null;
    }

    /// <summary>Blocks until the clip is made: for tools and exports, never for a frame.</summary>
    public AudioClip Wait() => _task.Value.GetAwaiter().GetResult();

    public override string ToString() => Name;
}
