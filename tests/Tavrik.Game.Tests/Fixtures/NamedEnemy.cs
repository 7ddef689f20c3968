using Tavrik.Engine.Core;
using Tavrik.Game.Combat;
using Tavrik.Game.Enemies;

namespace Tavrik.Game.Tests.Fixtures;

/// <summary>An enemy body that only has a name and a state, for what reads enemies without fighting them.</summary>
public sealed class NamedEnemy : Component, IEnemyBody
{
    public string Title = "";

    public UNITSTATE State = UNITSTATE.IDLE;

    public UNITSTATE CurrentState => State;

    public string enemyName => Title;

    public void Ready()
    {
    }

    public void CheckForHit()
    {
    }
}
