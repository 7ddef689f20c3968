using Tavrik.Engine.Core;
using Tavrik.Game.Combat;

namespace Tavrik.Game.Player;

/// <summary>The hero's current state, shared by its movement and combat components.</summary>
public sealed class UnitState : Component
{
    public UNITSTATE currentState = UNITSTATE.IDLE;

    public void SetState(UNITSTATE state) => currentState = state;
}
