using Tavrik.Engine.Animation;

namespace Tavrik.Content.Heroes.Animation;

/// <summary>The one controller every hero shares: locomotion, jumps, the attack states, blocking, hits and death.</summary>
public static class HeroAnimatorBuilder
{
    private const float SnapFade = 0.05f;
    private const float Fade = 0.08f;
    private const float SoftFade = 0.12f;
    private const float Moving = 0.1f;

    /// <summary>Each attack trigger and its clip; every one of these clips raises a hit frame and then "Ready".</summary>
    public static IReadOnlyList<(string Trigger, Func<AnimationClip> Clip)> Attacks { get; } =
    [
        (HeroParameters.Punch1, PunchClips.Jab),
        (HeroParameters.Punch2, PunchClips.Cross),
        (HeroParameters.Punch3, PunchClips.Uppercut),
        (HeroParameters.Kick1, KickClips.FrontKick),
        (HeroParameters.Kick2, KickClips.HighKick),
        (HeroParameters.Kick3, KickClips.SpinningBackKick),
        (HeroParameters.RunningPunch, PunchClips.RunningPunch),
        (HeroParameters.RunningKick, KickClips.RunningKick),
        (HeroParameters.GroundPunch, GroundClips.GroundPunch),
        (HeroParameters.GroundKick, GroundClips.GroundKick),
        (HeroParameters.WeaponAttack, GroundClips.WeaponSwing),
        (HeroParameters.WeaponThrow, GroundClips.WeaponThrow),
        (HeroParameters.GadhaAttack, PowerMoveClips.GadhaAttack),
        (HeroParameters.Attack1, PowerMoveClips.PowerUp),
    ];

    public static AnimatorController Build()
    {
        var controller = new AnimatorController("Hero");
        AddParameters(controller);

        var idle = controller.AddState(HeroStates.Idle, LocomotionClips.Idle());
        var walk = controller.AddState(HeroStates.Walk, LocomotionClips.Walk());
        var run = controller.AddState(HeroStates.Run, LocomotionClips.Run());
        var defend = controller.AddState(HeroStates.Defend, ReactionClips.Defend());
        var jumpUp = controller.AddState(HeroStates.JumpUp, LocomotionClips.JumpUp());
        var fall = controller.AddState(HeroStates.Fall, LocomotionClips.Fall());
        var land = controller.AddState(HeroStates.Land, LocomotionClips.Land());
        var jumpKick = controller.AddState(HeroParameters.JumpKick, KickClips.JumpKick());
        var death = controller.AddState(HeroStates.Death, ReactionClips.Death());

        // Death outranks everything and nothing leaves it.
        controller.AddAnyStateTransition(death, SoftFade).When(HeroParameters.Death);
        var oneShots = new TriggeredStates(controller, HeroParameters.Death, idle, SoftFade);
        oneShots.OneShot(HeroParameters.Hit1, ReactionClips.HeadHit(), SnapFade, HeroStates.Hit1);
        oneShots.OneShot(HeroParameters.Hit2, ReactionClips.BodyHit(), SnapFade, HeroStates.Hit2);
        foreach (var (trigger, clip) in Attacks)
        {
            oneShots.OneShot(trigger, clip(), SnapFade);
        }

        oneShots.OneShot(HeroParameters.Pickup, ReactionClips.Pickup(), Fade, HeroStates.Pickup);
        controller.AddAnyStateTransition(jumpUp, SnapFade).When(HeroParameters.JumpUp).When(HeroParameters.Death, AnimatorConditionMode.IfNot);
        controller.AddAnyStateTransition(jumpKick, SnapFade).When(HeroParameters.JumpKick).When(HeroParameters.Death, AnimatorConditionMode.IfNot);

        foreach (var ground in (ReadOnlySpan<AnimatorState>)[idle, walk, run])
        {
            ground.AddTransition(defend, Fade).When(HeroParameters.Defend);
            ground.AddTransition(fall, SoftFade).When(HeroParameters.Falling).When(HeroParameters.IsGrounded, AnimatorConditionMode.IfNot);
        }

        idle.AddTransition(run, Fade).When(HeroParameters.MovementSpeed, AnimatorConditionMode.Greater, Moving).When(HeroParameters.Run);
        idle.AddTransition(walk, Fade).When(HeroParameters.MovementSpeed, AnimatorConditionMode.Greater, Moving);
        walk.AddTransition(idle, SoftFade).When(HeroParameters.MovementSpeed, AnimatorConditionMode.Less, Moving);
        walk.AddTransition(run, Fade).When(HeroParameters.Run);
        run.AddTransition(idle, SoftFade).When(HeroParameters.MovementSpeed, AnimatorConditionMode.Less, Moving);
        run.AddTransition(walk, SoftFade).When(HeroParameters.Run, AnimatorConditionMode.IfNot);
        defend.AddTransition(idle, Fade).When(HeroParameters.Defend, AnimatorConditionMode.IfNot);

        foreach (var airborne in (ReadOnlySpan<AnimatorState>)[jumpUp, fall, jumpKick])
        {
            airborne.AddTransition(land, SnapFade).When(HeroParameters.IsGrounded).When(HeroParameters.JumpInProgress, AnimatorConditionMode.IfNot);
        }

        jumpUp.AddTransition(fall, SoftFade).When(HeroParameters.Falling);
        land.AddTransition(walk, SoftFade, exitTime: 0.5f).When(HeroParameters.MovementSpeed, AnimatorConditionMode.Greater, Moving);
        land.AddTransition(idle, Fade, exitTime: 1f);
        controller.DefaultState = idle;
        return controller;
    }

    private static void AddParameters(AnimatorController controller)
    {
        controller
            .AddBool(HeroParameters.IsGrounded, defaultValue: true)
            .AddBool(HeroParameters.Run)
            .AddBool(HeroParameters.Defend)
            .AddBool(HeroParameters.Death)
            .AddBool(HeroParameters.Falling)
            .AddBool(HeroParameters.JumpInProgress)
            .AddBool(HeroParameters.JumpKickActive)
            .AddFloat(HeroParameters.MovementSpeed)
            .AddTrigger(HeroParameters.JumpUp)
            .AddTrigger(HeroParameters.Pickup)
            .AddTrigger(HeroParameters.Hit1)
            .AddTrigger(HeroParameters.Hit2)
            .AddTrigger(HeroParameters.JumpKick);
        foreach (var (trigger, _) in Attacks)
        {
            controller.AddTrigger(trigger);
        }
    }
}
