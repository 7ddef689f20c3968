using Tavrik.Engine.Animation;

namespace Tavrik.Content.Heroes.Animation;

/// <summary>
/// Adds the states a unit's controller cuts into from any state on a trigger (again from themselves), as the hero's
/// and the demons' controllers both do; none is entered while <c>deadFlag</c> is set, unless asked for.
/// </summary>
public sealed class TriggeredStates(AnimatorController controller, string deadFlag, AnimatorState rest, float restFade)
{
    /// <summary>A one-shot that returns to the rest state when its clip is done; the state is named after the trigger unless <paramref name="state"/> is given.</summary>
    public AnimatorState OneShot(string trigger, AnimationClip clip, float fade, string? state = null)
    {
        var added = Holding(trigger, clip, fade, whileAlive: true, state);
        added.AddTransition(rest, restFade, exitTime: 1f);
        return added;
    }

    /// <summary>A state that holds its clip's end until another transition takes it away.</summary>
    public AnimatorState Holding(string trigger, AnimationClip clip, float fade, bool whileAlive, string? state = null)
    {
        var added = controller.AddState(state ?? trigger, clip);
        var enter = controller.AddAnyStateTransition(added, fade, canTransitionToSelf: true).When(trigger);
        if (whileAlive)
        {
            enter.When(deadFlag, AnimatorConditionMode.IfNot);
        }

        return added;
    }
}
