using Tavrik.Content.Heroes.Animation;
using Tavrik.Engine.Animation;
using Tavrik.Game.Contracts;

namespace Tavrik.Content.Enemies.Animation;

/// <summary>
/// The one controller every demon shares: breathing, prowling and backing off by "MovementSpeed", every attack,
/// the flinches and the block, the knockdown sequence and death, which holds while "isDead" is set.
/// </summary>
public static class DemonAnimatorBuilder
{
    private const float SnapFade = 0.05f;
    private const float Fade = 0.1f;
    private const float SoftFade = 0.15f;

    // "MovementSpeed" is the squared walking speed, negative while backing off.
    private const float Moving = 0.1f;

    public static AnimatorController Build()
    {
        var controller = new AnimatorController("Demon");
        AddParameters(controller);
        var idle = controller.AddState(AnimatorParameters.Idle, DemonLocomotionClips.Idle());
        var walk = controller.AddState(DemonStates.Walk, DemonLocomotionClips.Walk());
        var walkBack = controller.AddState(DemonStates.WalkBack, DemonLocomotionClips.WalkBack());
        controller.DefaultState = idle;

        controller.AddAnyStateTransition(controller.AddState(AnimatorParameters.Death, DemonReactionClips.Death()), SoftFade).When(AnimatorParameters.Death);

        // Ready sets "Idle" on every return, even while idle (every frame an enemy waits to strike again): taking it
        // again from idle uses it up, so a stale one can never cut the next action short.
        controller.AddAnyStateTransition(idle, Fade, canTransitionToSelf: true)
            .When(AnimatorParameters.Idle)
            .When(AnimatorParameters.IsDead, AnimatorConditionMode.IfNot);

        var triggered = new TriggeredStates(controller, AnimatorParameters.IsDead, idle, SoftFade);
        foreach (var (trigger, clip) in DemonMoves.All)
        {
            triggered.OneShot(trigger, clip(), SnapFade);
        }

        triggered.OneShot(AnimatorParameters.Attack1, ThrowClip.Build(), SnapFade);
        triggered.OneShot(AnimatorParameters.Hit1, DemonReactionClips.HeadHit(), SnapFade);
        triggered.OneShot(AnimatorParameters.Hit2, DemonReactionClips.BodyHit(), SnapFade);
        triggered.OneShot(AnimatorParameters.Defend, DemonReactionClips.Defend(), SnapFade);
        triggered.OneShot(AnimatorParameters.StandUp, DemonKnockdownClips.StandUp(), Fade);

        // The knockdown poses hold until the next trigger of the sequence; a blow on the ground lands even on the dead.
        triggered.Holding(AnimatorParameters.KnockDownUp, DemonKnockdownClips.Up(), SnapFade, whileAlive: true);
        triggered.Holding(AnimatorParameters.KnockDownDown, DemonKnockdownClips.Down(), Fade, whileAlive: true);
        triggered.Holding(AnimatorParameters.KnockDownEnd, DemonKnockdownClips.End(), SnapFade, whileAlive: true);
        triggered.Holding(AnimatorParameters.GroundHit, DemonKnockdownClips.GroundHit(), SnapFade, whileAlive: false);

        idle.AddTransition(walk, Fade).When(AnimatorParameters.MovementSpeed, AnimatorConditionMode.Greater, Moving);
        idle.AddTransition(walkBack, Fade).When(AnimatorParameters.MovementSpeed, AnimatorConditionMode.Less, -Moving);
        walk.AddTransition(idle, SoftFade).When(AnimatorParameters.MovementSpeed, AnimatorConditionMode.Less, Moving);
        walkBack.AddTransition(idle, SoftFade).When(AnimatorParameters.MovementSpeed, AnimatorConditionMode.Greater, -Moving);
        return controller;
    }

    private static void AddParameters(AnimatorController controller)
    {
        controller
            .AddFloat(AnimatorParameters.MovementSpeed)
            .AddBool(AnimatorParameters.IsDead)
            .AddTrigger(AnimatorParameters.Idle)
            .AddTrigger(AnimatorParameters.Death)
            .AddTrigger(AnimatorParameters.Hit1)
            .AddTrigger(AnimatorParameters.Hit2)
            .AddTrigger(AnimatorParameters.Defend)
            .AddTrigger(AnimatorParameters.KnockDownUp)
            .AddTrigger(AnimatorParameters.KnockDownDown)
            .AddTrigger(AnimatorParameters.KnockDownEnd)
            .AddTrigger(AnimatorParameters.GroundHit)
            .AddTrigger(AnimatorParameters.StandUp)
            .AddTrigger(AnimatorParameters.Attack1);
        foreach (var (trigger, _) in DemonMoves.All)
        {
            controller.AddTrigger(trigger);
        }
    }
}
