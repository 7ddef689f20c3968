namespace Tavrik.Engine.Animation;

/// <summary>A message sent to the animated object when its clip passes the given time.</summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName, string? stringParameter = null, float? floatParameter = null)
    {
        Time = time;
        FunctionName = functionName;
        StringParameter = stringParameter;
        HasFloat = floatParameter.HasValue;
        FloatParameter = floatParameter ?? 0f;

        // Boxed once here so that firing the event allocates nothing.
        Argument = stringParameter is not null ? stringParameter : HasFloat ? FloatParameter : null;
    }

    /// <summary>Seconds from the start of the clip.</summary>
    public float Time { get; }

    public string FunctionName { get; }

    public string? StringParameter { get; }

    public float FloatParameter { get; }

    public bool HasFloat { get; }

    public bool HasString => StringParameter is not null;

    /// <summary>What the receiver gets: the string if set, else the float if set, else nothing.</summary>
    public object? Argument { get; }
}
