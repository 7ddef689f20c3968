using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;

namespace Tavrik.Game.Level;

/// <summary>Put on a cleared wave's area box: the player walking in releases the next wave and the box goes.</summary>
public sealed class AreaColliderTrigger : Component, ITriggerListener
{
    public EnemyWaveSystem? EnemyWaveSystem;

    public void OnTriggerEnter(Collider other)
    {
        // Several physics steps of one frame may report the hero before the removal takes effect.
        if (GameObject.IsDestroyPending || !other.GameObject.CompareTag(Tags.Player))
        {
            return;
        }

        if (EnemyWaveSystem.IsAlive())
        {
            EnemyWaveSystem.StartNewWave();
        }

        Destroy(GameObject);
    }

    public void OnTriggerExit(Collider other)
    {
    }
}
