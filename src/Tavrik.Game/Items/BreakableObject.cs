/*
 * Reacts to a hit in a fixed order: sound, pieces, item roll, then its own removal, all at the
 * spot the object stood on. Awake puts the object on the destroyable layer.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Game.Combat;

namespace Tavrik.Game.Items;

/// <summary>A crate, barrel or urn that breaks on any hit, leaves its pieces and may drop an item.</summary>
public sealed class BreakableObject : Component, IDamagable<DamageObject>
{
    public const float SpawnUpSpeed = 8f;

    public string hitSFX = "";
    public Prefab? destroyedGO;
    public bool orientToImpactDir;
    public Prefab? spawnItem;
    public float spawnChance = 100f;
    public bool destroyOnHit;

    public void Hit(DamageObject DO)
    {
        var position = Transform.Position;
        if (!string.IsNullOrEmpty(hitSFX))
        {
            CombatSounds.Play(hitSFX, position);
        }

        if (destroyedGO is not null)
        {
            var pieces = Instantiate(destroyedGO, position, Quaternion.Identity);
            if (orientToImpactDir && DO.inflictor.IsAlive())
            {
                // An inflictor at X 5 against a crate at X 3 gives 1, so the pieces face along +Z;
                // equal X also gives 1, and only a smaller X turns them to -Z.
                var side = DO.inflictor.Transform.Position.X >= position.X ? 1f : -1f;
                pieces.Transform.Rotation = QuaternionMath.LookRotation(new Vector3(0f, 0f, side), Vector3.UnitY);
            }
        }

        if (spawnItem is not null && spawnChance > World.Random.Range(0, 100))
        {
            var item = Instantiate(spawnItem, position, Quaternion.Identity);
            if (item.GetComponent<Rigidbody>() is { } body)
            {
                body.Velocity = new Vector3(0f, SpawnUpSpeed, 0f);
            }
        }

        if (destroyOnHit)
        {
            // With destroyOnHit off the object stays, and each further hit leaves new pieces and
            // rolls for the item again.
            Destroy(GameObject);
        }
    }

    protected override void Awake() => GameObject.Layer = Layers.DestroyableObject;
}
