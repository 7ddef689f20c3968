namespace Tavrik.Engine.Animation;

public enum AnimatorParameterType
{
    /// <summary>Stays set until a transition that tests it is taken, or until it is reset.</summary>
    Trigger,
    Bool,
    Int,
    Float,
}
