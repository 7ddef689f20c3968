using Tavrik.Engine.Animation;
using Tavrik.Game.Contracts;

namespace Tavrik.Content.Heroes.Animation;

/// <summary>An attack clip: its key poses, a swish as the swing starts, the hit frame and the end of the action.</summary>
public static class StrikeClip
{
    /// <param name="keys">Key poses in time order; the last one ends the clip and raises "Ready".</param>
    public static AnimationClip Build(string name, float hitTime, string swishSound, params ReadOnlySpan<(float Time, HeroPose Pose)> keys)
    {
        var length = keys[^1].Time;
        return new AnimationClip(name, length)
            .Keys(keys)
            .Event(hitTime * 0.5f, ClipEvents.PlaySfx, swishSound)
            .Event(hitTime, ClipEvents.Check4Hit)
            .Event(length, ClipEvents.Ready);
    }
}
