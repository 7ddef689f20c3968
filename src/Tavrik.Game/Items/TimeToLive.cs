using Tavrik.Engine.Core;

namespace Tavrik.Game.Items;

/// <summary>Removes its object after <see cref="LifeTime"/> seconds of game time.</summary>
public sealed class TimeToLive : Component
{
    public float LifeTime = 1f;

    public void DestroyGO() => Destroy(GameObject);

    // Counted from the start, so a lifetime set right after the component was added still applies.
    protected override void Start() => Invoke(DestroyGO, LifeTime);
}
