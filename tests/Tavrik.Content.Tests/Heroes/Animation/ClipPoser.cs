using Tavrik.Engine.Animation;
using Tavrik.Engine.Core;

namespace Tavrik.Content.Tests.Heroes.Animation;

/// <summary>Puts a rig straight into a clip's pose at a time, without a state machine in the way.</summary>
internal static class ClipPoser
{
    public static void Apply(Transform model, AnimationClip clip, float time)
    {
        foreach (var track in clip.Tracks)
        {
            var bone = model.FindDeep(track.Bone) ?? throw new InvalidOperationException($"clip {clip.Name} keys missing bone {track.Bone}");
            if (track.Rotation is { } rotation)
            {
                bone.LocalRotation = rotation.Evaluate(time);
            }

            if (track.Position is { } position)
            {
                bone.LocalPosition = position.Evaluate(time);
            }
        }
    }
}
