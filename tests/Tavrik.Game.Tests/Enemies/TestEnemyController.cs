using Tavrik.Engine.Animation;
using Tavrik.Game.Contracts;

namespace Tavrik.Game.Tests.Enemies;

/// <summary>
/// An enemy controller with one state per trigger the enemy sets, so a test can read which trigger played from the
/// state name. Attack clips raise "Check4Hit" halfway; the "Defend" clip ends with "Ready"; "isDead" holds "Death"
/// (a ground hit still plays).
/// </summary>
internal static class TestEnemyController
{
    public const float AttackClipSeconds = 0.5f;
    public const float DefendClipSeconds = 0.3f;

    public static readonly string[] Attacks = ["Attack1", "Attack2", "Attack3"];

    private static readonly string[] OneShots =
    [
        AnimatorParameters.Hit1, AnimatorParameters.Hit2, AnimatorParameters.KnockDownUp, AnimatorParameters.KnockDownDown,
        AnimatorParameters.KnockDownEnd, AnimatorParameters.GroundHit, AnimatorParameters.StandUp, AnimatorParameters.Attack1,
    ];

    public static AnimatorController Build()
    {
        var controller = new AnimatorController("test enemy");
        controller.AddBool(AnimatorParameters.IsDead).AddFloat(AnimatorParameters.MovementSpeed)
            .AddTrigger(AnimatorParameters.Idle).AddTrigger(AnimatorParameters.Death).AddTrigger(AnimatorParameters.Defend);
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        var death = controller.AddState("Death", new AnimationClip("Death", 1f));
        controller.AddAnyStateTransition(death, 0f).When(AnimatorParameters.Death);

        // Re-entering idle consumes the trigger, which is set on every return to ready.
        controller.AddAnyStateTransition(idle, 0f, canTransitionToSelf: true).When(AnimatorParameters.Idle).When(AnimatorParameters.IsDead, AnimatorConditionMode.IfNot);
        foreach (var attack in Attacks)
        {
            OneShot(controller, idle, new AnimationClip(attack, AttackClipSeconds).Event(AttackClipSeconds / 2f, ClipEvents.Check4Hit));
        }

        OneShot(controller, idle, new AnimationClip(AnimatorParameters.Defend, DefendClipSeconds).Event(DefendClipSeconds, ClipEvents.Ready));
        foreach (var name in OneShots)
        {
            OneShot(controller, idle, new AnimationClip(name, 0.3f));
        }

        controller.DefaultState = idle;
        return controller;
    }

    private static void OneShot(AnimatorController controller, AnimatorState idle, AnimationClip clip)
    {
        if (clip.Name != AnimatorParameters.Defend)
        {
            controller.AddTrigger(clip.Name);
        }

        var state = controller.AddState(clip.Name, clip);
        var transition = controller.AddAnyStateTransition(state, 0f, canTransitionToSelf: true).When(clip.Name);

        // An enemy that dies lying down takes its last blow as a ground hit.
        if (clip.Name != AnimatorParameters.GroundHit)
        {
            transition.When(AnimatorParameters.IsDead, AnimatorConditionMode.IfNot);
        }

        state.AddTransition(idle, 0f, exitTime: 1f);
    }
}
