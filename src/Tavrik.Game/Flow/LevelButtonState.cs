/*
 * Names the states LevelButton.StateFor picks and ShowState draws.
 */
namespace Tavrik.Game.Flow;

public enum LevelButtonState
{
    Completed,
    Current,
    Locked,
}
