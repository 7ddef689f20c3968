using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Game.Combat;

namespace Tavrik.Game.Items;

/// <summary>Flies along X the way it was thrown and strikes only demons; the player and scenery let it pass.</summary>
public sealed class Projectile : Component, ITriggerListener
{
    public float speed = 10f;
    public DIRECTION direction = DIRECTION.Right;
    public bool destroyOnHit;
    public Prefab? EffectOnSpawn;
    public DamageObject damage = new(0, null);

    public void SetDirection(DIRECTION dir)
    {
        direction = dir;
        Launch();
    }

    public void SetDamage(DamageObject d) => damage = d;

    public void OnTriggerEnter(Collider other)
    {
        // A dead demon keeps its tag but leaves the "Enemy" layer; striking its body again would wake the corpse.
        if (GameObject.IsDestroyPending || !other.GameObject.CompareTag(Tags.Enemy) || other.GameObject.Layer != Layers.Enemy)
        {
            return;
        }

        if (other.GameObject.GetComponent<IDamagable<DamageObject>>() is { } receiver)
        {
            receiver.Hit(damage);
            if (destroyOnHit)
            {
                Destroy(GameObject);
            }
        }
    }

    public void OnTriggerExit(Collider other)
    {
    }

    protected override void Start()
    {
        if (GetComponent<Collider>() is { } collider)
        {
            collider.IsTrigger = true;
        }

        Launch();
        if (EffectOnSpawn is not null)
        {
            World.Pool.Spawn(EffectOnSpawn, Transform.Position, Quaternion.Identity);
        }
    }

    // The spawner sets the direction right after creation, so the flight is set again when it changes.
    private void Launch()
    {
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.UseGravity = false;
            body.Velocity = new Vector3(speed * (float)direction, 0f, 0f);
        }

        Transform.Rotation = direction == DIRECTION.Right ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) : Quaternion.Identity;
    }
}
