using System.Numerics;
using Tavrik.Engine.Animation;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Engine.Rendering;
using Tavrik.Game.Combat;
using Tavrik.Game.Enemies;

namespace Tavrik.Game.Tests.Enemies;

/// <summary>
/// A whole enemy as content builds one: root with body, capsule, health and AI (switched on, nothing randomised),
/// model child with animator, bridge and a state trail; three sequential attacks of 1, 2 and 3 damage.
/// </summary>
internal static class TestEnemy
{
    public const float Radius = 0.3f;

    public static DamageObject Attack(string trigger, int damage, float duration = 0.6f) =>
        new(damage, null) { animTrigger = trigger, duration = duration, CollSize = 1f, collDistance = 0.8f, collHeight = 1f };

    /// <summary>An enemy at the position (in the parent's space); it registers on its first frame, unless built inactive.</summary>
    public static EnemyAI Spawn(World world, Vector3 position, Action<EnemyAI>? configure = null, string name = "Enemy", bool active = true, Transform? parent = null)
    {
        using (world.BeginBuild())
        {
            var root = world.CreateObject(name, parent);
            root.Tag = Tags.Enemy;
            root.Layer = Layers.Enemy;
            root.Transform.LocalPosition = position;
            root.AddComponent<Rigidbody>();
            var capsule = root.AddComponent<CapsuleCollider>();
            capsule.Radius = Radius;
            capsule.Height = 1.8f;
            capsule.Center = new Vector3(0f, 0.9f, 0f);
            var health = root.AddComponent<HealthSystem>();
            health.CurrentHp = health.MaxHp;
            var ai = root.AddComponent<EnemyAI>();
            ai.enableAI = true;
            ai.randomizeValues = false;
            ai.attackInterval = 1f;
            ai.lookaheadDistance = 0.2f;
            ai.KnockdownTimeout = 1f;
            ai.AttackList = [Attack("Attack1", 1), Attack("Attack2", 2), Attack("Attack3", 3)];
            var model = world.CreateObject("Model", root.Transform);
            model.AddComponent<Animator>().Controller = TestEnemyController.Build();
            model.AddComponent<UnitAnimator>();
            model.AddComponent<StateTrail>();
            var body = model.AddComponent<ShapeRenderer>();
            body.Primitive = Primitive.Capsule;
            body.Size = new Vector3(0.6f, 1.8f, 0.6f);
            configure?.Invoke(ai);
            root.SetActive(active);
            return ai;
        }
    }

    public static StateTrail Trail(this EnemyAI enemy) => enemy.GetComponentInChildren<StateTrail>(includeInactive: true)!;

    public static HealthSystem Health(this EnemyAI enemy) => enemy.GetComponent<HealthSystem>()!;
}
