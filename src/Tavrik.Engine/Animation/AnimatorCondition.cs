namespace Tavrik.Engine.Animation;

/// <summary>A test of one parameter; a transition is taken only when all its conditions hold.</summary>
public sealed class AnimatorCondition
{
    internal AnimatorCondition(string parameter, AnimatorConditionMode mode, float threshold)
    {
        Parameter = parameter;
        Mode = mode;
        Threshold = threshold;
    }

    public string Parameter { get; }

    public AnimatorConditionMode Mode { get; }

    public float Threshold { get; }

    /// <summary>Index into the controller's parameters, or -1 for an unknown name (the condition never holds).</summary>
    internal int ParameterIndex { get; set; } = -1;

    internal bool IsMet(double value) => Mode switch
    {
        AnimatorConditionMode.If => value != 0d,
        AnimatorConditionMode.IfNot => value == 0d,
        AnimatorConditionMode.Equal => value == Threshold,
        AnimatorConditionMode.NotEqual => value != Threshold,
        AnimatorConditionMode.Greater => value > Threshold,
        AnimatorConditionMode.Less => value < Threshold,
        _ => false,
    };
}
