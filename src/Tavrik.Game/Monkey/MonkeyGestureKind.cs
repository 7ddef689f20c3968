/*
 * Selects which input MonkeyHand drives, and how long it lasts.
 */
namespace Tavrik.Game.Monkey;

public enum MonkeyGestureKind
{
    Tap,
    Drag,
    Key,
    Button,
    Stick,
}
