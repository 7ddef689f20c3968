using System.Collections.ObjectModel;
using Tavrik.Engine.Core;
using Tavrik.Engine.Platform;

namespace Tavrik.Engine.Animation;

/// <summary>An animator's bone transforms, their rest pose and the pose buffers it blends in.</summary>
internal sealed class RigBinding
{
    private Transform?[] _bones = [];
    private bool[] _hasPosition = [];
    private BonePose _rest = new(0);
    private BonePose _from = new(0);
    private BonePose _target = new(0);
    private BonePose _output = new(0);

    public ReadOnlyCollection<Transform?> Bones { get; private set; } = ReadOnlyCollection<Transform?>.Empty;

    /// <summary>Finds the controller's bones under the root by name and takes their current pose as the rest pose.</summary>
    public void Bind(Transform root, AnimatorController controller, Log log, string owner)
    {
        Restore();
        var names = controller.BoneNames;
        if (_bones.Length != names.Count)
        {
            _bones = new Transform?[names.Count];
            _hasPosition = new bool[names.Count];
            _rest = new BonePose(names.Count);
            _from = new BonePose(names.Count);
            _target = new BonePose(names.Count);
            _output = new BonePose(names.Count);
            Bones = Array.AsReadOnly(_bones);
        }

        for (var i = 0; i < names.Count; i++)
        {
            var bone = root.GameObject.Name == names[i] ? root : root.FindDeep(names[i]);
            _bones[i] = bone;
            _hasPosition[i] = controller.BoneHasPosition(i);
            _rest.Rotations[i] = bone?.LocalRotation ?? System.Numerics.Quaternion.Identity;
            _rest.Positions[i] = bone?.LocalPosition ?? default;
            if (bone is null)
            {
                log.Warn($"{owner}: no bone '{names[i]}' under it for controller '{controller.Name}'; its keys are skipped");
            }
        }

        _output.CopyFrom(_rest);
    }

    /// <summary>Puts the bound bones back in their rest pose.</summary>
    public void Restore()
    {
        for (var i = 0; i < _bones.Length; i++)
        {
            Write(i, _rest);
        }
    }

    /// <summary>Freezes the pose shown now as the start of a cross-fade.</summary>
    public void BeginFade() => _from.CopyFrom(_output);

    /// <summary>Poses the bones from the state's clip at the given time, blended over the fade start by the weight.</summary>
    public void Apply(AnimatorState state, float time, float fadeWeight)
    {
        // Bones the clip does not key go back to rest, so a pose never leaks from one state into the next.
        _target.CopyFrom(_rest);
        var tracks = state.Clip.Tracks;
        var trackBones = state.TrackBones;
        for (var i = 0; i < trackBones.Length; i++)
        {
            var track = tracks[i];
            var bone = trackBones[i];
            if (track.Rotation is { } rotation)
            {
                _target.Rotations[bone] = rotation.Evaluate(time);
            }

            if (track.Position is { } position)
            {
                _target.Positions[bone] = position.Evaluate(time);
            }
        }

        if (fadeWeight < 1f)
        {
            _output.Blend(_from, _target, fadeWeight);
        }
        else
        {
            _output.CopyFrom(_target);
        }

        for (var i = 0; i < _bones.Length; i++)
        {
            Write(i, _output);
        }
    }

    private void Write(int index, BonePose pose)
    {
        var bone = _bones[index];
        if (bone is null)
        {
            return;
        }

        bone.LocalRotation = pose.Rotations[index];
        if (_hasPosition[index])
        {
            bone.LocalPosition = pose.Positions[index];
        }
    }
}
