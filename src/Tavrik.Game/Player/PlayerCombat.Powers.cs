using Tavrik.Game.Contracts;

namespace Tavrik.Game.Player;

/// <summary>The special-power buttons' way in: the animation alone, the hero's state and record untouched.</summary>
public sealed partial class PlayerCombat
{
    /// <summary>The mace swing plays over whatever the hero does; its hit frame tests the last attack's box.</summary>
    public void MakeGadhaAttack() => animator?.SetAnimatorTrigger(AnimatorParameters.GadhaAttack);

    /// <summary>The power-up cast; its release creates the effect the screen manager chose.</summary>
    public void Attack1() => animator?.SetAnimatorTrigger(AnimatorParameters.Attack1);
}
