namespace Tavrik.Game.Input;

/// <summary>What happened to an action's button. Only PRESS and RELEASE are ever sent.</summary>
public enum BUTTONSTATE
{
    PRESS = 0,
    RELEASE = 5,
    HOLD = 10,
}
