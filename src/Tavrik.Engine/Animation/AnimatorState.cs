namespace Tavrik.Engine.Animation;

/// <summary>A state of a controller: the clip it plays, at what speed, where it can go next and its hooks.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = [];
    private readonly List<StateMachineBehaviour> _behaviours = [];
    private readonly AnimatorController _controller;

    internal AnimatorState(AnimatorController controller, string name, AnimationClip clip, float speed)
    {
        _controller = controller;
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Multiplies the clip's playback speed.</summary>
    public float Speed { get; }

    /// <summary>Tested in order after the controller's any-state transitions; the first that is ready is taken.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public IReadOnlyList<StateMachineBehaviour> Behaviours => _behaviours;

    /// <summary>For each track of the clip, the index of its bone in the controller's bone list.</summary>
    internal int[] TrackBones { get; set; } = [];

    /// <param name="fade">Cross-fade seconds.</param>
    /// <param name="exitTime">Normalized time of this state to wait for; null to leave as soon as the conditions hold.</param>
    public AnimatorTransition AddTransition(AnimatorState destination, float fade = AnimatorController.DefaultFade, float? exitTime = null)
    {
        _controller.ThrowIfFrozen();
        var transition = new AnimatorTransition(_controller, this, destination, fade, exitTime, canTransitionToSelf: true);
        _transitions.Add(transition);
        return transition;
    }

    public AnimatorState AddBehaviour(StateMachineBehaviour behaviour)
    {
        _controller.ThrowIfFrozen();
        _behaviours.Add(behaviour);
        return this;
    }

    public override string ToString() => Name;
}
