using System.Numerics;
using Tavrik.Content.Heroes;
using Tavrik.Content.Heroes.Animation;
using Tavrik.Engine.Animation;
using Tavrik.Game.Contracts;

namespace Tavrik.Content.Enemies.Animation;

/// <summary>Blocking and flinching; the fall of death is the heroes' own.</summary>
public static class DemonReactionClips
{
    /// <summary>Seconds of the block; its end tells the enemy it is ready again, as nothing else does.</summary>
    public const float DefendLength = 0.55f;

    /// <summary>A blow to the head: thrown back, arms flung wide.</summary>
    public static AnimationClip HeadHit() => Recoil(AnimatorParameters.Hit1, HeroPose.Rest
        .Body(new Vector3(0f, -0.1f, -0.1f), new Vector3(-4f, 0f, 0f), new Vector3(-12f, 8f, 0f), new Vector3(-36f, 0f, 10f))
        .ArmL(new Vector3(-20f, 0f, -48f), new Vector3(-30f, 0f, 0f))
        .ArmR(new Vector3(-10f, 0f, 46f), new Vector3(-34f, 0f, 0f))
        .Stance(0.12f, -0.32f));

    /// <summary>A blow to the gut: doubled over, claws clutching.</summary>
    public static AnimationClip BodyHit() => Recoil(AnimatorParameters.Hit2, HeroPose.Rest
        .Body(new Vector3(0f, -0.22f, -0.06f), new Vector3(14f, 0f, 0f), new Vector3(42f, -6f, 0f), new Vector3(6f, 0f, 0f))
        .ArmL(new Vector3(-38f, 0f, -6f), new Vector3(-100f, 0f, 0f))
        .ArmR(new Vector3(-34f, 0f, 6f), new Vector3(-96f, 0f, 0f))
        .Stance(0.16f, -0.28f));

    /// <summary>Forearms crossed before the face, braced low.</summary>
    public static AnimationClip Defend()
    {
        var guard = HeroPose.Rest
            .Body(new Vector3(0f, -0.2f, -0.04f), new Vector3(12f, 0f, 0f), new Vector3(28f, 6f, 0f), new Vector3(8f, 0f, 0f))
            .ArmL(new Vector3(-78f, 0f, -4f), new Vector3(-112f, 0f, 0f), new Vector3(-10f, 0f, 0f))
            .ArmR(new Vector3(-72f, 0f, 6f), new Vector3(-118f, 0f, 0f), new Vector3(-10f, 0f, 0f))
            .Stance(0.24f, -0.26f);
        return new AnimationClip(AnimatorParameters.Defend, DefendLength)
            .Keys((0f, DemonPoses.Crouch), (0.08f, guard), (0.4f, guard), (DefendLength, DemonPoses.Crouch))
            .Event(DefendLength, ClipEvents.Ready);
    }

    public static AnimationClip Death() => ReactionClips.Death();

    // The enemy's hit recovery (0.4 s unless tuned) cuts the flinch as it settles back into the crouch.
    private static AnimationClip Recoil(string name, HeroPose impact) =>
        new AnimationClip(name, 0.42f).Keys((0f, impact), (0.08f, impact), (0.42f, DemonPoses.Crouch)).Tail(0f, 0f, 30f).Tail(0.42f, 0f);
}
