/*
 * Gives the direction in which UiEventSystem.Navigate looks for a neighbour.
 */
namespace Tavrik.Engine.UI;

public enum UiDirection
{
    Up,
    Down,
    Left,
    Right,
}
