/*
 * Wires the hero's animation graph. Build declares the parameters, creates the states, adds the
 * transitions that can start from any state, then links the movement states and makes idle the
 * default. The Attacks table is read twice, once to declare a trigger per entry and once to make
 * its state, so a new attack needs only a new row. Clips are stored as functions and made when
 * Build runs.
 */
using Tavrik.Engine.Animation;
using Tavrik.Game.Contracts;

namespace Tavrik.Content.Heroes.Animation;

/// <summary>The one controller every hero shares: locomotion, jumps, the attack states, blocking, hits and death.</summary>
public static class HeroAnimatorBuilder
{
    /// <summary>
    /// Blend lengths, shortest first: SnapFade for hits, attacks, jumps and landing, where a slow
    /// blend would hide the start of the move, and SoftFade mostly for easing down into calmer
    /// states.
    /// </summary>
    private const float SnapFade = 0.05f;
    private const float Fade = 0.08f;
    private const float SoftFade = 0.12f;
    /// <summary>
    /// Speed that separates standing from moving. The tests are strictly greater and strictly less,
    /// so a speed of exactly 0.1 changes nothing.
    /// </summary>
    private const float Moving = 0.1f;

    /// <summary>Each attack trigger and its clip; every one of these clips raises a hit frame and then "Ready".</summary>
    public static IReadOnlyList<(string Trigger, Func<AnimationClip> Clip)> Attacks { get; } =
    [
        (HeroAttackTriggers.Punch1, PunchClips.Jab),
        (HeroAttackTriggers.Punch2, PunchClips.Cross),
        (HeroAttackTriggers.Punch3, PunchClips.Uppercut),
        (HeroAttackTriggers.Kick1, KickClips.FrontKick),
        (HeroAttackTriggers.Kick2, KickClips.HighKick),
        (HeroAttackTriggers.Kick3, KickClips.SpinningBackKick),
        (HeroAttackTriggers.RunningPunch, PunchClips.RunningPunch),
        (HeroAttackTriggers.RunningKick, KickClips.RunningKick),
        (HeroAttackTriggers.GroundPunch, GroundClips.GroundPunch),
        (HeroAttackTriggers.GroundKick, GroundClips.GroundKick),
        (HeroAttackTriggers.WeaponAttack, GroundClips.WeaponSwing),
        (HeroAttackTriggers.WeaponThrow, GroundClips.WeaponThrow),
        (AnimatorParameters.GadhaAttack, PowerMoveClips.GadhaAttack),
        (AnimatorParameters.Attack1, PowerMoveClips.PowerUp),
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
        // Kept out of the Attacks table because it ends by touching the ground: it leaves through
        // the landing state with the other airborne states.
        var jumpKick = controller.AddState(HeroAttackTriggers.JumpKick, KickClips.JumpKick());
        var death = controller.AddState(HeroStates.Death, ReactionClips.Death());

        // Death outranks everything and nothing leaves it.
        controller.AddAnyStateTransition(death, SoftFade).When(AnimatorParameters.Death);
        var oneShots = new TriggeredStates(controller, AnimatorParameters.Death, idle, SoftFade);
        oneShots.OneShot(AnimatorParameters.Hit1, ReactionClips.HeadHit(), SnapFade, HeroStates.Hit1);
        oneShots.OneShot(AnimatorParameters.Hit2, ReactionClips.BodyHit(), SnapFade, HeroStates.Hit2);
        foreach (var (trigger, clip) in Attacks)
        {
            oneShots.OneShot(trigger, clip(), SnapFade);
        }

        oneShots.OneShot(AnimatorParameters.Pickup, ReactionClips.Pickup(), Fade, HeroStates.Pickup);
        // The two jumps are wired by hand, so each needs its own test that Death is unset; without
        // it, a jump trigger could pull a dead hero out of the death state.
        controller.AddAnyStateTransition(jumpUp, SnapFade).When(AnimatorParameters.JumpUp).When(AnimatorParameters.Death, AnimatorConditionMode.IfNot);
        controller.AddAnyStateTransition(jumpKick, SnapFade).When(HeroAttackTriggers.JumpKick).When(AnimatorParameters.Death, AnimatorConditionMode.IfNot);

        // Blocking and falling start only from these three states. Falling must come with not
        // being grounded, so the flag alone does not drop a hero who is still standing on
        // something.
        foreach (var ground in (ReadOnlySpan<AnimatorState>)[idle, walk, run])
        {
            ground.AddTransition(defend, Fade).When(AnimatorParameters.Defend);
            ground.AddTransition(fall, SoftFade).When(AnimatorParameters.Falling).When(AnimatorParameters.IsGrounded, AnimatorConditionMode.IfNot);
        }

        // Listed ahead of the walk link because a running hero meets both conditions; walk is the
        // choice when Run is unset.
        idle.AddTransition(run, Fade).When(AnimatorParameters.MovementSpeed, AnimatorConditionMode.Greater, Moving).When(AnimatorParameters.Run);
        idle.AddTransition(walk, Fade).When(AnimatorParameters.MovementSpeed, AnimatorConditionMode.Greater, Moving);
        walk.AddTransition(idle, SoftFade).When(AnimatorParameters.MovementSpeed, AnimatorConditionMode.Less, Moving);
        walk.AddTransition(run, Fade).When(AnimatorParameters.Run);
        run.AddTransition(idle, SoftFade).When(AnimatorParameters.MovementSpeed, AnimatorConditionMode.Less, Moving);
        run.AddTransition(walk, SoftFade).When(AnimatorParameters.Run, AnimatorConditionMode.IfNot);
        defend.AddTransition(idle, Fade).When(AnimatorParameters.Defend, AnimatorConditionMode.IfNot);

        // Being grounded is not enough to land: at take-off the hero can still count as grounded,
        // and JumpInProgress keeps the jump from being cut off there.
        foreach (var airborne in (ReadOnlySpan<AnimatorState>)[jumpUp, fall, jumpKick])
        {
            airborne.AddTransition(land, SnapFade).When(AnimatorParameters.IsGrounded).When(AnimatorParameters.JumpInProgress, AnimatorConditionMode.IfNot);
        }

        jumpUp.AddTransition(fall, SoftFade).When(AnimatorParameters.Falling);
        // A moving hero may leave the landing from 0.5, while one standing still sees it through
        // to 1. A runner also passes through walk, whose own link then leads on to run.
        land.AddTransition(walk, SoftFade, exitTime: 0.5f).When(AnimatorParameters.MovementSpeed, AnimatorConditionMode.Greater, Moving);
        land.AddTransition(idle, Fade, exitTime: 1f);
        controller.DefaultState = idle;
        return controller;
    }

    private static void AddParameters(AnimatorController controller)
    {
        // IsGrounded starts true so that a new hero does not count as airborne before its first
        // update. JumpKick is declared here by hand because the loop below covers only the Attacks
        // table.
        controller
            .AddBool(AnimatorParameters.IsGrounded, defaultValue: true)
            .AddBool(AnimatorParameters.Run)
            .AddBool(AnimatorParameters.Defend)
            .AddBool(AnimatorParameters.Death)
            .AddBool(AnimatorParameters.Falling)
            .AddBool(AnimatorParameters.JumpInProgress)
            .AddFloat(AnimatorParameters.MovementSpeed)
            .AddTrigger(AnimatorParameters.JumpUp)
            .AddTrigger(AnimatorParameters.Pickup)
            .AddTrigger(AnimatorParameters.Hit1)
            .AddTrigger(AnimatorParameters.Hit2)
            .AddTrigger(HeroAttackTriggers.JumpKick);
        foreach (var (trigger, _) in Attacks)
        {
            controller.AddTrigger(trigger);
        }
    }
}
