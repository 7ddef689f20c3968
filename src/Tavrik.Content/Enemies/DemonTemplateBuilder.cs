using Tavrik.Content.Heroes;
using Tavrik.Content.Items;
using Tavrik.Content.Scenes;
using Tavrik.Engine.Animation;
using Tavrik.Engine.Core;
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
    public static GameObject Build(World world, DemonBlueprint demon, AnimatorController controller, string[] names)
    {
        var boss = demon.Type == EnemyActions.EnemyType.BossEnemy;
        var root = UnitRigBuilder.Root(world, boss ? demon.Name : demon.Kind, Tags.Enemy, Layers.Enemy,
            Math.Max(BodyHeight * demon.Scale, 2f * demon.Radius), demon.Radius, demon.Health);

        var ai = root.AddComponent<EnemyAI>();
        demon.Ai.ApplyTo(ai);
        ai.myEnemyType = demon.Type;
        ai.AttackList = [.. demon.Attacks.Select(a => a.ToDamageObject(root))];
        ai.pickARandomName = !boss;
        ai.enemyNamesList = boss ? null : names;
        ai.enemyName = boss ? demon.Name : "";

        var rig = DemonModelBuilder.Build(world, demon, controller);
        UnitRigBuilder.Mount(root, rig, UnitRim.Demon, demon.Radius * ShadowWidthPerRadius);
        if (boss)
        {
            // A boss throws the first power-up at the hero; it strikes with the boss's own first attack.
            var effects = rig.Model.AddComponent<PowerupEffectController>();
            effects.isOnEnemy = true;
            effects.enemyAttack = ai.AttackList.FirstOrDefault();
            effects.slots = UnitRigBuilder.PowerupSlots(rig);
        }

        return root;
    }
}
