using Tavrik.Engine.Animation;
using Tavrik.Game.Contracts;

namespace Tavrik.Game.Combat;

/// <summary>Carried by an animation state: leaving it tells the unit's logic that the action is over.</summary>
public sealed class StateMachineFunctions : StateMachineBehaviour
{
    public bool NotifyAnimatorOnFinish;

    public override void OnStateExit(Animator animator, AnimatorState state)
    {
        if (NotifyAnimatorOnFinish)
        {
            animator.GameObject.SendMessage(ClipEvents.Ready);
        }
    }
}
