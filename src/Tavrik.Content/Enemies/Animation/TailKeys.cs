using Tavrik.Engine.Animation;

namespace Tavrik.Content.Enemies.Animation;

/// <summary>Keys the three tail links: a sideways sway carried down the tail, and a lift of its root.</summary>
public static class TailKeys
{
    public static AnimationClip Tail(this AnimationClip clip, float time, float sway, float lift = 0f)
    {
        var droop = DemonBones.TailDroop;
        return clip
            .Key(DemonBones.Tail1, time, droop[0] + lift, sway, 0f)
            .Key(DemonBones.Tail2, time, droop[1], sway * 0.8f, 0f)
            .Key(DemonBones.Tail3, time, droop[2], sway * 0.6f, 0f);
    }
}
