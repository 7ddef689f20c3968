using System.Collections;
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;

namespace Tavrik.Game.Items;

/// <summary>Drops an item where its unit dies, tossed up after a physics step.</summary>
public sealed class SpawnItemOnDestroy : Component
{
    public Prefab? itemToSpawn;
    public Vector3 SpawnOffset = new(0f, 1.5f, 0f);
    public float spawnUpForce = 5f;

    public void Death()
    {
        if (itemToSpawn is not null)
        {
            var item = World.Instantiate(itemToSpawn, Transform.Position + SpawnOffset, Quaternion.Identity);

            // Run on the item: the dying unit may be gone before the step comes.
            item.AddComponent<TossUp>().Speed = spawnUpForce;
        }
    }

    /// <summary>Sets the item's upward speed once a physics step has passed, then leaves.</summary>
    public sealed class TossUp : Component
    {
        public float Speed;

        protected override void Start() => StartCoroutine(Toss());

        private IEnumerator Toss()
        {
            yield return WaitForFixedUpdate.Instance;
            if (GetComponent<Rigidbody>() is { } body)
            {
                body.Velocity = new Vector3(0f, Speed, 0f);
            }

            Destroy(this);
        }
    }
}
