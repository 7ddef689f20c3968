namespace Tavrik.Game.Input;

/// <summary>
/// How the menus answer keys and pads, in real seconds (menus also run while the game is paused).
/// A held direction moves once, again after <see cref="RepeatDelay"/>, then every <see cref="RepeatInterval"/>;
/// the stick counts as pushed past <see cref="StickThreshold"/>; presses in the first <see cref="PressDelay"/> after
/// a page opens are ignored, so a jump or punch mashed as a fight ends does not press the result panel's button.
/// </summary>
public sealed record MenuNavigationTuning(float RepeatDelay, float RepeatInterval, float StickThreshold, float PressDelay)
{
    /// <summary>True when every value is one the navigation can work with.</summary>
    public bool IsSound =>
        float.IsFinite(RepeatDelay) && RepeatDelay > 0f
        && float.IsFinite(RepeatInterval) && RepeatInterval > 0f
        && StickThreshold is > 0f and < 1f
        && float.IsFinite(PressDelay) && PressDelay >= 0f;
}
