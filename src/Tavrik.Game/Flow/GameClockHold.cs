using Tavrik.Engine.Core;

namespace Tavrik.Game.Flow;

/// <summary>Stops the game clock for as long as its object is shown (pause page, popups, the controls help).</summary>
public sealed class GameClockHold : Component
{
    protected override void OnEnable() => Time.Hold(this);

    protected override void OnDisable() => Time.Release(this);
}
