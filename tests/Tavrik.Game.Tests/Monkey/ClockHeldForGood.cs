using Tavrik.Engine.Core;

namespace Tavrik.Game.Tests.Monkey;

/// <summary>A broken game: something holds the clock and never lets go, as the old game-over screen under the exit popup did.</summary>
public sealed class ClockHeldForGood : Component
{
    protected override void Update() => Time.Hold(this);
}
