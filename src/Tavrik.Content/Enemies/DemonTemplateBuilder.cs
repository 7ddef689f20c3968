using System.Numerics;
using Tavrik.Content.Effects;
using Tavrik.Content.Heroes;
using Tavrik.Content.Items;
using Tavrik.Engine.Animation;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Game.Combat;
using Tavrik.Game.Effects;
using Tavrik.Game.Enemies;

namespace Tavrik.Content.Enemies;

/// <summary>
/// Builds a fighting demon: the root (tag and layer "Enemy") with body, capsule, health and AI, and as its first
/// child the model with its animator and animation bridge.
/// </summary>
public static class DemonTemplateBuilder
{
    /// <summary>Capsule height of a demon of scale 1; it crouches, so a little under a hero's.</summary>
    public const float BodyHeight = 1.75f;

    /// <summary>A demon's shadow is a little wider than its body.</summary>
    private const float ShadowWidthPerRadius = 3f;

    /// <param name="names">The names list a normal demon draws its name from.</param>
    public static GameObject Build(World world, DemonBlueprint demon, AnimatorController controller, string names)
    {
        var boss = demon.Type == EnemyActions.EnemyType.BossEnemy;
        var root = world.CreateObject(boss ? demon.Name : demon.Kind);
        root.Tag = Tags.Enemy;
        root.Layer = Layers.Enemy;
        root.AddComponent<Rigidbody>();
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = demon.Radius;
        capsule.Height = Math.Max(BodyHeight * demon.Scale, 2f * demon.Radius);
        capsule.Center = new Vector3(0f, capsule.Height * 0.5f, 0f);
        root.AddComponent<UnitSpacing>();
        var health = root.AddComponent<HealthSystem>();
        health.MaxHp = demon.Health;
        health.CurrentHp = demon.Health;
        root.AddComponent<CombatCue>().cueHeight = capsule.Height + CombatCue.Clearance;

        var ai = root.AddComponent<EnemyAI>();
        demon.Ai.ApplyTo(ai);
        ai.myEnemyType = demon.Type;
        ai.AttackList = [.. demon.Attacks.Select(a => a.ToDamageObject(root))];
        ai.pickARandomName = !boss;
        ai.enemyNamesList = boss ? null : names;
        ai.enemyName = boss ? demon.Name : "";

        var model = DemonModelBuilder.Build(world, demon, controller);
        model.Transform.SetParent(root.Transform, worldPositionStays: false);
        UnitRim.Apply(model, UnitRim.Demon);
        var bridge = model.AddComponent<UnitAnimator>();
        bridge.HitEffect = EffectTemplates.Hit;
        bridge.DefendEffect = EffectTemplates.Defend;
        bridge.DustEffectLand = EffectTemplates.DustLand;
        bridge.DustEffectJump = EffectTemplates.DustJump;
        if (boss)
        {
            // A boss throws the first power-up at the hero; it strikes with the boss's own first attack.
            var effects = model.AddComponent<PowerupEffectController>();
            effects.isOnEnemy = true;
            effects.enemyAttack = ai.AttackList.FirstOrDefault();
            effects.slots = PowerupEffectTemplates.Slots(model.Transform.FindDeep(HeroBones.HandR), model.Transform.FindDeep(HeroBones.Armature));
        }

        BlobShadowBuilder.Attach(root, model.Transform.FindDeep(HeroBones.Hips), demon.Radius * ShadowWidthPerRadius);
        return root;
    }
}
