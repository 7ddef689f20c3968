using Tavrik.Engine.Core;

namespace Tavrik.Game.Tests.Combat;

/// <summary>Counts the "Death" messages its object receives.</summary>
internal sealed class DeathCounter : Component
{
    public int Deaths { get; private set; }

    public void Death() => Deaths++;
}
