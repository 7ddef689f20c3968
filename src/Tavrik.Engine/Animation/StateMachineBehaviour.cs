namespace Tavrik.Engine.Animation;

/// <summary>
/// Hooks carried by a state, told when an animator enters or leaves it. One instance serves every animator
/// that uses the controller, so keep per-unit data on the animator's object, not here.
/// </summary>
public abstract class StateMachineBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorState state)
    {
    }

    public virtual void OnStateExit(Animator animator, AnimatorState state)
    {
    }
}
