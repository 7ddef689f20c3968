using Tavrik.Engine.Animation;
using Tavrik.Engine.Core;

namespace Tavrik.Content.Scenes;

/// <summary>Sets a rig straight into a clip's pose, for still pictures that are drawn before any frame runs.</summary>
public static class ClipPose
{
    public static void Apply(Transform model, AnimationClip clip, float time)
    {
        foreach (var track in clip.Tracks)
        {
            if (model.FindDeep(track.Bone) is not { } bone)
            {
                continue;
            }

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
