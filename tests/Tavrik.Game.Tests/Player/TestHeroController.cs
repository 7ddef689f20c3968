using Tavrik.Engine.Animation;

namespace Tavrik.Game.Tests.Player;

/// <summary>A one-state controller that declares every parameter the hero's components set.</summary>
internal static class TestHeroController
{
    public static readonly string[] AttackTriggers =
    [
        "Punch1", "Punch2", "Punch3", "Kick1", "Kick2", "Kick3", "RunPunch", "RunKick", "JumpKick", "GroundPunch", "GroundKick",
        "Swing", "Gadha", "Powerup",
    ];

    public static AnimatorController Build()
    {
        var controller = new AnimatorController("test hero");
        foreach (var name in new[] { "isGrounded", "Run", "Defend", "Death", "Falling", "JumpInProgress", "JumpKickActive" })
        {
            controller.AddBool(name);
        }

        controller.AddFloat("MovementSpeed");
        foreach (var name in new[] { "JumpUp", "Pickup", "Hit1", "Hit2", "GadhaAttack", "Attack_1" })
        {
            controller.AddTrigger(name);
        }

        foreach (var name in AttackTriggers)
        {
            controller.AddTrigger(name);
        }

        controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        return controller;
    }
}
