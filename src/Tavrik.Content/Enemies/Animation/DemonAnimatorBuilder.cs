using Tavrik.Content.Heroes.Animation;
using Tavrik.Engine.Animation;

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
        var idle = controller.AddState(DemonParameters.Idle, DemonLocomotionClips.Idle());
        var walk = controller.AddState(DemonParameters.Walk, DemonLocomotionClips.Walk());
        var walkBack = controller.AddState(DemonParameters.WalkBack, DemonLocomotionClips.WalkBack());
        controller.DefaultState = idle;

        controller.AddAnyStateTransition(controller.AddState(DemonParameters.Death, DemonReactionClips.Death()), SoftFade).When(DemonParameters.Death);

        // Ready sets "Idle" on every return, even while idle (every frame an enemy waits to strike again): taking it
        // again from idle uses it up, so a stale one can never cut the next action short.
        controller.AddAnyStateTransition(idle, Fade, canTransitionToSelf: true)
            .When(DemonParameters.Idle)
            .When(DemonParameters.IsDead, AnimatorConditionMode.IfNot);

        var triggered = new TriggeredStates(controller, DemonParameters.IsDead, idle, SoftFade);
        foreach (var (trigger, clip) in DemonMoves.All)
        {
            triggered.OneShot(trigger, clip(), SnapFade);
        }

        triggered.OneShot(DemonParameters.Throw, ThrowClip.Build(), SnapFade);
        triggered.OneShot(DemonParameters.Hit1, DemonReactionClips.HeadHit(), SnapFade);
        triggered.OneShot(DemonParameters.Hit2, DemonReactionClips.BodyHit(), SnapFade);
        triggered.OneShot(DemonParameters.Defend, DemonReactionClips.Defend(), SnapFade);
        triggered.OneShot(DemonParameters.StandUp, DemonKnockdownClips.StandUp(), Fade);

        // The knockdown poses hold until the next trigger of the sequence; a blow on the ground lands even on the dead.
        triggered.Holding(DemonParameters.KnockDownUp, DemonKnockdownClips.Up(), SnapFade, whileAlive: true);
        triggered.Holding(DemonParameters.KnockDownDown, DemonKnockdownClips.Down(), Fade, whileAlive: true);
        triggered.Holding(DemonParameters.KnockDownEnd, DemonKnockdownClips.End(), SnapFade, whileAlive: true);
        triggered.Holding(DemonParameters.GroundHit, DemonKnockdownClips.GroundHit(), SnapFade, whileAlive: false);

        idle.AddTransition(walk, Fade).When(DemonParameters.MovementSpeed, AnimatorConditionMode.Greater, Moving);
        idle.AddTransition(walkBack, Fade).When(DemonParameters.MovementSpeed, AnimatorConditionMode.Less, -Moving);
        walk.AddTransition(idle, SoftFade).When(DemonParameters.MovementSpeed, AnimatorConditionMode.Less, Moving);
        walkBack.AddTransition(idle, SoftFade).When(DemonParameters.MovementSpeed, AnimatorConditionMode.Greater, -Moving);
        return controller;
    }

    private static void AddParameters(AnimatorController controller)
    {
        controller
            .AddFloat(DemonParameters.MovementSpeed)
            .AddBool(DemonParameters.IsDead)
            .AddTrigger(DemonParameters.Idle)
            .AddTrigger(DemonParameters.Death)
            .AddTrigger(DemonParameters.Hit1)
            .AddTrigger(DemonParameters.Hit2)
            .AddTrigger(DemonParameters.Defend)
            .AddTrigger(DemonParameters.KnockDownUp)
            .AddTrigger(DemonParameters.KnockDownDown)
            .AddTrigger(DemonParameters.KnockDownEnd)
            .AddTrigger(DemonParameters.GroundHit)
            .AddTrigger(DemonParameters.StandUp)
            .AddTrigger(DemonParameters.Throw);
        foreach (var (trigger, _) in DemonMoves.All)
        {
            controller.AddTrigger(trigger);
        }
    }
}
