/*
 * Builds the clips for striking a fallen enemy and for using a carried weapon. Each method shapes
 * a few key poses and lists them with their times, starting and ending in the guard pose so the
 * clip joins up with the hero's stance. The two ground attacks and the swing go through
 * StrikeClip.Build, while the throw places its own events on a plain clip. In the poses, a
 * negative upper-arm pitch lifts the arm forward and a positive spine pitch leans the body
 * forward.
 */
using System.Numerics;
using Tavrik.Content.Audio;
using Tavrik.Engine.Animation;
using Tavrik.Game.Contracts;

namespace Tavrik.Content.Heroes.Animation;

/// <summary>Attacks on a fallen enemy and the carried-weapon swing.</summary>
public static class GroundClips
{
    /// <summary>Drops onto one knee behind an overhead hammer fist.</summary>
    public static AnimationClip GroundPunch()
    {
        // The hips are already 0.3 down with the left foot ahead, so the drop to 0.47 in the next
        // pose reads as body weight behind the fist.
        var raise = HeroPose.Rest
            .Body(new Vector3(0f, -0.3f, 0f), Vector3.Zero, new Vector3(6f, -14f, 0f), new Vector3(10f, 10f, 0f))
            .ArmR(new Vector3(-162f, 0f, 12f), new Vector3(-60f, 0f, 0f))
            .ArmL(new Vector3(-30f, 0f, -22f), new Vector3(-92f, 0f, 0f))
            .Plant(HeroPose.Ground(0.3f), HeroPose.Ground(-0.34f), 0f, 40f);
        var pound = HeroPose.Rest
            .Body(new Vector3(0f, -0.47f, 0.05f), Vector3.Zero, new Vector3(42f, -18f, 0f), new Vector3(18f, 10f, 0f))
            .ArmR(new Vector3(-46f, 10f, 6f), new Vector3(-8f, 0f, 0f))
            .ArmL(new Vector3(12f, 0f, -32f), new Vector3(-70f, 0f, 0f))
            .Plant(HeroPose.Ground(0.34f), new Vector2(-0.42f, 0.1f), 0f, 50f);
        // Only the right arm changes from the pound, easing from -46 to -40 with more elbow bend,
        // so the body stays down while the fist recoils.
        var hold = pound.ArmR(new Vector3(-40f, 10f, 6f), new Vector3(-20f, 0f, 0f));
        // Based on the guard pose, so the arms are back in guard while the hips are about halfway
        // up, at -0.24 between -0.47 and standing.
        var rise = HeroPoses.Guard
            .Body(new Vector3(0f, -0.24f, 0.02f), Vector3.Zero, new Vector3(20f, 0f, 0f), new Vector3(4f, 0f, 0f))
            .Plant(HeroPose.Ground(0.28f), HeroPose.Ground(-0.3f), 0f, 30f);
        // The 0.26 passed here is also the key time of the pound; change both together, or the
        // strike and the pose drift apart.
        return StrikeClip.Build(HeroAttackTriggers.GroundPunch, 0.26f, SoundNames.WhooshHeavy,
            (0f, HeroPoses.Guard), (0.12f, raise), (0.26f, pound), (0.36f, hold), (0.46f, rise), (0.55f, HeroPoses.Guard));
    }

    /// <summary>Knee high, then a stamp down in front.</summary>
    public static AnimationClip GroundKick()
    {
        // Only the left foot is planted, almost under the body to carry the weight; the right leg
        // is posed by joint angles because it is off the ground.
        var raise = HeroPoses.Guard
            .Body(new Vector3(0f, -0.03f, -0.04f), Vector3.Zero, new Vector3(-6f, 6f, 0f), new Vector3(22f, 0f, 0f))
            .ArmL(new Vector3(-20f, 0f, -40f), new Vector3(-70f, 0f, 0f))
            .ArmR(new Vector3(-20f, 0f, 40f), new Vector3(-70f, 0f, 0f))
            .PlantLeft(HeroPose.Ground(-0.02f))
            .LegR(new Vector3(-104f, 0f, 0f), new Vector3(96f, 0f, 0f), new Vector3(-10f, 0f, 0f));
        var stamp = HeroPose.Rest
            .Body(new Vector3(0f, -0.11f, 0.03f), Vector3.Zero, new Vector3(26f, 6f, 0f), new Vector3(26f, 0f, 0f))
            .ArmL(new Vector3(22f, 0f, -36f), new Vector3(-50f, 0f, 0f))
            .ArmR(new Vector3(26f, 0f, 36f), new Vector3(-50f, 0f, 0f))
            .Plant(HeroPose.Ground(-0.06f), HeroPose.Ground(0.4f));
        var settle = HeroPoses.Guard
            .Body(new Vector3(0f, -0.08f, 0.02f), Vector3.Zero, new Vector3(14f, 10f, 0f), new Vector3(8f, -8f, 0f))
            .Stance(0.05f, 0.2f);
        // The stamp is keyed at 0.24 and again at 0.34, which holds the foot down for 0.1 before
        // the hero settles.
        return StrikeClip.Build(HeroAttackTriggers.GroundKick, 0.24f, SoundNames.WhooshHeavy,
            (0f, HeroPoses.Guard), (0.13f, raise), (0.24f, stamp), (0.34f, stamp), (0.42f, settle), (0.5f, HeroPoses.Guard));
    }

    /// <summary>An overhead club swing with the right hand, where carried weapons sit.</summary>
    public static AnimationClip WeaponSwing()
    {
        // Hips and spine turn 10 and 20 degrees one way, and the strike turns them as far the
        // other way, a 60 degree sweep. The head turns against them in both poses, so the face
        // stays nearer the target.
        var windUp = HeroPose.Rest
            .Body(new Vector3(0f, -0.06f, -0.03f), new Vector3(0f, 10f, 0f), new Vector3(-14f, 20f, 0f), new Vector3(-6f, -16f, 0f))
            .ArmR(new Vector3(-176f, 0f, 20f), new Vector3(-54f, 0f, 0f), new Vector3(-20f, 0f, 0f))
            .ArmL(new Vector3(-60f, 0f, -20f), new Vector3(-84f, 0f, 0f))
            .Stance(0.22f, -0.22f);
        var strike = HeroPose.Rest
            .Body(new Vector3(0f, -0.14f, 0.08f), new Vector3(0f, -10f, 0f), new Vector3(26f, -20f, 0f), new Vector3(-8f, 16f, 0f))
            .ArmR(new Vector3(-72f, 16f, 0f), new Vector3(-6f, 0f, 0f), new Vector3(20f, 0f, 0f))
            .ArmL(new Vector3(20f, 0f, -26f), new Vector3(-70f, 0f, 0f))
            .Stance(0.3f, -0.22f);
        // Copies the strike and changes only the spine and right arm, so the feet and left arm
        // hold still while the club carries on down from -72 to -36.
        var follow = (strike with { Spine = new Vector3(32f, -22f, 0f) })
            .ArmR(new Vector3(-36f, 16f, 0f), new Vector3(-6f, 0f, 0f), new Vector3(24f, 0f, 0f));
        return StrikeClip.Build(HeroAttackTriggers.WeaponAttack, 0.22f, SoundNames.WhooshHeavy,
            (0f, HeroPoses.Guard), (0.12f, windUp), (0.22f, strike), (0.3f, follow), (0.5f, HeroPoses.Guard));
    }

    /// <summary>
    /// A sidearm throw with the right hand: the thrown weapon's projectile leaves the hand at the release and does the
    /// hitting, so the clip has no hit frame of its own.
    /// </summary>
    public static AnimationClip WeaponThrow()
    {
        // Winds up further than the swing: hips and spine add up to 54 degrees here and -40 at the
        // release, and that turn carries the arm around.
        var windUp = HeroPose.Rest
            .Body(new Vector3(0f, -0.06f, 0.02f), new Vector3(0f, 24f, 0f), new Vector3(-8f, 30f, 0f), new Vector3(0f, -20f, 0f))
            .ArmR(new Vector3(-100f, -40f, 40f), new Vector3(-90f, 0f, 0f), new Vector3(-10f, 0f, 0f))
            .ArmL(new Vector3(-70f, 0f, -10f), new Vector3(-40f, 0f, 0f))
            .Stance(0.22f, -0.22f);
        var release = HeroPose.Rest
            .Body(new Vector3(0f, -0.1f, 0.08f), new Vector3(0f, -16f, 0f), new Vector3(12f, -24f, 0f), new Vector3(0f, 16f, 0f))
            .ArmR(new Vector3(-90f, 10f, 0f), new Vector3(-4f, 0f, 0f), new Vector3(10f, 0f, 0f))
            .ArmL(new Vector3(10f, 0f, -20f), new Vector3(-60f, 0f, 0f))
            .Stance(0.3f, -0.22f);
        // Shared by the release pose and the projectile event, so the weapon leaves just as the
        // arm reaches full stretch. Retiming the throw through this one value keeps them together.
        const float ReleaseTime = 0.2f;
        // The whoosh starts at 0.1, ahead of the release, and Ready comes at 0.45, where the clip
        // ends in guard.
        return new AnimationClip(HeroAttackTriggers.WeaponThrow, 0.45f)
            .Keys([(0f, HeroPoses.Guard), (0.12f, windUp), (ReleaseTime, release), (0.45f, HeroPoses.Guard)])
            .Event(0.1f, ClipEvents.PlaySfx, SoundNames.Whoosh)
            .Event(ReleaseTime, ClipEvents.SpawnProjectile, ThrownProjectileName)
            .Event(0.45f, ClipEvents.Ready);
    }

    /// <summary>The projectile template the throw creates at the weapon bone.</summary>
    public const string ThrownProjectileName = "ThrownKnife";
}
