namespace Tavrik.Engine.UI;

public enum Ease
{
    Linear,
    EaseInQuad,
    EaseOutQuad,
    EaseInOutQuad,
    EaseOutCubic,
    EaseInOutSine,
    EaseOutCirc,
    EaseInBack,
    EaseOutBack,
    EaseOutBounce,

    /// <summary>Overshoots, swings back and settles: the pop of a panel appearing.</summary>
    Spring,
}
