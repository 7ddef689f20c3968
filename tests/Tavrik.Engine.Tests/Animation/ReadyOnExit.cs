using Tavrik.Engine.Animation;

namespace Tavrik.Engine.Tests.Animation;

/// <summary>Counts a state's entries and exits and reports "Ready" on exit, as the game's state hooks do.</summary>
internal sealed class ReadyOnExit : StateMachineBehaviour
{
    public int Enters { get; private set; }

    public int Exits { get; private set; }

    public override void OnStateEnter(Animator animator, AnimatorState state) => Enters++;

    public override void OnStateExit(Animator animator, AnimatorState state)
    {
        Exits++;
        animator.GameObject.SendMessage("Ready");
    }
}
