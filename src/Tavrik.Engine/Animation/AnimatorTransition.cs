namespace Tavrik.Engine.Animation;

/// <summary>A move to another state when all conditions hold and, if set, the exit time has been reached.</summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = [];
    private readonly AnimatorController _controller;

    internal AnimatorTransition(
        AnimatorController controller,
        AnimatorState? source,
        AnimatorState destination,
        float fadeDuration,
        float? exitTime,
        bool canTransitionToSelf)
    {
        _controller = controller;
        Source = source;
        Destination = destination;
        FadeDuration = fadeDuration;
        ExitTime = exitTime;
        CanTransitionToSelf = canTransitionToSelf;
    }

    /// <summary>The state it leaves, or null for a transition from any state.</summary>
    public AnimatorState? Source { get; }

    public AnimatorState Destination { get; }

    /// <summary>Seconds of cross-fade into the destination; 0 switches at once.</summary>
    public float FadeDuration { get; }

    /// <summary>Normalized time of the source state (1 = one play-through) before which the transition waits.</summary>
    public float? ExitTime { get; }

    /// <summary>For a transition from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>Adds a condition: <c>When("Punch")</c> for a trigger or a true bool, <c>When("Speed", Greater, 0.1f)</c>.</summary>
    public AnimatorTransition When(string parameter, AnimatorConditionMode mode = AnimatorConditionMode.If, float threshold = 0f)
    {
        _controller.ThrowIfFrozen();
        _conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public override string ToString() => $"{Source?.Name ?? "any state"} -> {Destination.Name}";
}
