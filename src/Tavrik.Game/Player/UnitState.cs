using Tavrik.Engine.Core;
using Tavrik.Game.Combat;

namespace Tavrik.Game.Player;

/// <summary>The hero's current state, shared by its movement and combat components.</summary>
public sealed class UnitState : Component, IUnitStateSource
{
    public UNITSTATE currentState = UNITSTATE.IDLE;

    UNITSTATE IUnitStateSource.CurrentState => currentState;

    public void SetState(UNITSTATE state) => currentState = state;
}
