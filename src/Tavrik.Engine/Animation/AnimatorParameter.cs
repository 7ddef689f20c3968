namespace Tavrik.Engine.Animation;

/// <summary>A named parameter of a controller; bools and triggers hold 1 or 0.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, double DefaultValue);
