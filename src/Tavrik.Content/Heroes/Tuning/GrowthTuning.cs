using System.Numerics;
using Tavrik.Game.Player;

namespace Tavrik.Content.Heroes.Tuning;

/// <summary>A hero's growth power: how many times its size it grows to, and the real seconds of each phase.</summary>
public sealed record GrowthTuning(float TargetScale, float? ScaleDuration = null, float? WaitDuration = null)
{
    public void ApplyTo(ScalePlayer growth)
    {
        growth.targetScale = new Vector3(TargetScale);
        growth.scaleDuration = ScaleDuration ?? growth.scaleDuration;
        growth.waitDuration = WaitDuration ?? growth.waitDuration;
    }
}
