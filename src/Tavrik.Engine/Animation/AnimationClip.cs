using System.Numerics;
using Tavrik.Engine.Core;

namespace Tavrik.Engine.Animation;

/// <summary>
/// Keyframed local bone rotations (and optional local positions) over a duration, with events at given times.
/// Authored in code: <c>new AnimationClip("Punch", 0.4f).Key("RightArm", 0.15f, -90, 0, 0).Event(0.15f, "Check4Hit")</c>.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<BoneTrack> _tracks = [];
    private readonly List<AnimationEvent> _events = [];

    /// <param name="duration">Seconds; zero or an invalid value makes a still pose at time 0.</param>
    public AnimationClip(string name, float duration, bool loop = false)
    {
        Name = name;
        Duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
        Loop = loop;
    }

    public string Name { get; }

    public float Duration { get; }

    public bool Loop { get; }

    public IReadOnlyList<BoneTrack> Tracks => _tracks;

    /// <summary>In time order; events at the same time keep the order they were added in.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Set once a controller using the clip is in use; the clip can no longer change.</summary>
    public bool IsFrozen { get; private set; }

    public AnimationClip Key(string bone, float time, Quaternion localRotation)
    {
        Track(bone).SetRotation(time, localRotation);
        return this;
    }

    /// <summary>Keys a local rotation given as Euler angles in degrees.</summary>
    public AnimationClip Key(string bone, float time, float x, float y, float z) => Key(bone, time, QuaternionMath.Euler(x, y, z));

    public AnimationClip KeyPosition(string bone, float time, Vector3 localPosition)
    {
        Track(bone).SetPosition(time, localPosition);
        return this;
    }

    /// <summary>Keys several bones at one time, each as Euler angles in degrees.</summary>
    public AnimationClip Pose(float time, params ReadOnlySpan<(string Bone, float X, float Y, float Z)> bones)
    {
        foreach (var (bone, x, y, z) in bones)
        {
            Key(bone, time, x, y, z);
        }

        return this;
    }

    public AnimationClip Event(float time, string functionName) => Add(new AnimationEvent(time, functionName));

    public AnimationClip Event(float time, string functionName, string parameter) => Add(new AnimationEvent(time, functionName, parameter));

    public AnimationClip Event(float time, string functionName, float parameter) => Add(new AnimationEvent(time, functionName, floatParameter: parameter));

    public BoneTrack? FindTrack(string bone)
    {
        foreach (var track in _tracks)
        {
            if (track.Bone == bone)
            {
                return track;
            }
        }

        return null;
    }

    internal void Freeze() => IsFrozen = true;

    private BoneTrack Track(string bone)
    {
        ThrowIfFrozen();
        var track = FindTrack(bone);
        if (track is null)
        {
            track = new BoneTrack(bone);
            _tracks.Add(track);
        }

        return track;
    }

    private AnimationClip Add(AnimationEvent animationEvent)
    {
        ThrowIfFrozen();
        var index = _events.Count;
        while (index > 0 && _events[index - 1].Time > animationEvent.Time)
        {
            index--;
        }

        _events.Insert(index, animationEvent);
        return this;
    }

    // Animators map tracks to bones once; a clip that changed afterwards would no longer match.
    private void ThrowIfFrozen()
    {
        if (IsFrozen)
        {
            throw new InvalidOperationException($"Clip '{Name}' is already in use by an animator; finish authoring it first.");
        }
    }
}
