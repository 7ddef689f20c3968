using Tavrik.Engine.Audio;
using Tavrik.Engine.Core;

namespace Tavrik.Game.Audio;

/// <summary>
/// Gives its object's audio source a clip still being made, and plays it as soon as it is ready: made, and with a
/// device, its backend copy made on a worker too, so the first play costs the frame nothing.
/// </summary>
public sealed class PlayWhenReady : Component
{
    private readonly PendingClip[] _asked = new PendingClip[1];
    private PendingClip? _pending;
    private AudioSource? _source;

    /// <summary>Waits for this clip instead of any earlier one; the source keeps playing what it has meanwhile.</summary>
    public void Play(AudioSource source, PendingClip pending)
    {
        _source = source;
        _pending = pending;
        _asked[0] = pending;
        pending.Begin();
        Enabled = true;
    }

    protected override void Update()
    {
        if (_pending is null || _source is null)
        {
            Enabled = false;
            return;
        }

        if (AudioSystem.Of(World).Prepare(_asked) && _pending.TryGet(out var clip))
        {
            _source.Clip = clip;
            if (_source.IsActiveAndEnabled)
            {
                _source.Play();
            }

            _pending = null;
        }
        else if (_pending.Failed)
        {
            Log.Error($"{GameObject.Name}: {_pending.Name} could not be made ({_pending.Error?.Message}); it stays silent");
            _pending = null;
        }
    }
}
