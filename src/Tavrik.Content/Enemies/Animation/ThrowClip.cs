/*
 * Builds the throw as one clip that goes from the crouch through a wind-up and a release and back,
 * with events telling the game when to act. DemonAnimatorBuilder adds it under the Attack1
 * trigger, apart from the moves in DemonMoves.All.
 */
using System.Numerics;
using Tavrik.Content.Audio;
using Tavrik.Content.Heroes.Animation;
using Tavrik.Engine.Animation;
using Tavrik.Game.Contracts;

namespace Tavrik.Content.Enemies.Animation;

/// <summary>A boss's overarm throw of its power-up; the model's effect controller creates what it throws at the release.</summary>
public static class ThrowClip
{
    public const float Length = 0.8f;

    /// <summary>When the power-up leaves the hand.</summary>
    public const float Release = 0.45f;

    public static AnimationClip Build()
    {
        var windUp = DemonPoses.Crouch
            .Body(new Vector3(0f, -0.1f, -0.06f), new Vector3(6f, 0f, 0f), new Vector3(4f, 32f, 0f), new Vector3(-26f, -24f, 0f))
            .ArmR(new Vector3(-160f, 0f, 40f), new Vector3(-84f, 0f, 0f))
            .Stance(0.2f, -0.26f);
        var release = DemonPoses.Crouch
            .Body(new Vector3(0f, -0.16f, 0.1f), new Vector3(12f, 0f, 0f), new Vector3(32f, -30f, 0f), new Vector3(-24f, 26f, 0f))
            .ArmR(new Vector3(-96f, -20f, 4f), new Vector3(-6f, 0f, 0f))
            .Stance(0.3f, -0.22f);
        // Release and Length each time a key and an event, so pose and effect move together. The
        // sound at 0.22 comes before the wind-up peaks at 0.3.
        return new AnimationClip(AnimatorParameters.Attack1, Length)
            .Keys((0f, DemonPoses.Crouch), (0.3f, windUp), (Release, release), (Length, DemonPoses.Crouch))
            .Event(0.22f, ClipEvents.PlaySfx, SoundNames.WhooshHeavy)
            .Event(Release, ClipEvents.ReleasePowerup)
            .Event(Length, ClipEvents.Ready);
    }
}
