using System.Numerics;

namespace Tavrik.Game.Input;

/// <summary>Hears both streams of <see cref="InputManager"/>: the actions and the direction.</summary>
public interface IInputListener
{
    void OnInputEvent(string action, BUTTONSTATE buttonState);

    void OnDirectionInputEvent(Vector2 dir, bool doubleTapActive);
}
