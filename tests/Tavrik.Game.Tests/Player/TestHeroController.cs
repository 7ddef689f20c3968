/*
 * Builds a new animator controller from three lists of names, one float and a single Idle state.
 * No transitions are added, so components can set their parameters without the animator leaving
 * Idle. A parameter that a hero component starts to set must be added to the list of its own kind.
 */
using Tavrik.Engine.Animation;
using Tavrik.Game.Contracts;

namespace Tavrik.Game.Tests.Player;

/// <summary>A one-state controller that declares every parameter the hero's components set.</summary>
internal static class TestHeroController
{
    /// <summary>
    /// These attack names are plain literals rather than AnimatorParameters constants; Build
    /// registers them as triggers just like the private list.
    /// </summary>
    public static readonly string[] AttackTriggers =
    [
        "Punch1", "Punch2", "Punch3", "Kick1", "Kick2", "Kick3", "RunPunch", "RunKick", "JumpKick", "GroundPunch", "GroundKick",
        "Swing", "Gadha", "Powerup",
    ];

    private static readonly string[] Bools =
    [
        AnimatorParameters.IsGrounded, AnimatorParameters.Run, AnimatorParameters.Defend, AnimatorParameters.Death,
        AnimatorParameters.Falling, AnimatorParameters.JumpInProgress,
    ];

    private static readonly string[] Triggers =
    [
        AnimatorParameters.JumpUp, AnimatorParameters.Pickup, AnimatorParameters.Hit1, AnimatorParameters.Hit2,
        AnimatorParameters.GadhaAttack, AnimatorParameters.Attack1,
    ];

    public static AnimatorController Build()
    {
        var controller = new AnimatorController("test hero");
        foreach (var name in Bools)
        {
            controller.AddBool(name);
        }

        controller.AddFloat(AnimatorParameters.MovementSpeed);
        foreach (var name in Triggers)
        {
            controller.AddTrigger(name);
        }

        foreach (var name in AttackTriggers)
        {
            controller.AddTrigger(name);
        }

        // The clip loops, so Idle does not run out however long a test lasts.
        controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        return controller;
    }
}
