/*
 * Fires a knife at a target that stands in its way, once per tag, then compares the target's
 * health and whether the knife is gone after 30 frames.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Game.Combat;
using Tavrik.Game.Contracts;
using Tavrik.Game.Items;

namespace Tavrik.Game.Tests.Items;

[Collection(StaticStateCollection.Name)]
public sealed class ProjectileTests
{
    [Theory]
    [InlineData(Tags.Player, 50f, false)]
    [InlineData(Tags.Untagged, 50f, false)]
    [InlineData(Tags.Enemy, 40f, true)]
    public void Only_an_enemy_is_struck_and_the_projectile_passes_everything_else(string tag, float hpAfter, bool projectileGone)
    {
        var stage = new ItemStage();
        GameObject target, projectile;
        using (stage.World.BeginBuild())
        {
            target = stage.Unit("Target", tag, new Vector3(-2f, 0f, 0f));
            projectile = stage.World.CreateObject("Knife");
            projectile.AddComponent<SphereCollider>().Radius = 0.2f;
            projectile.AddComponent<Rigidbody>();
            var flight = projectile.AddComponent<Projectile>();
            flight.destroyOnHit = true;
            flight.SetDamage(new DamageObject(10, null));
        }

        // Right is toward -X here, so the target at x = -2 lies in the knife's path. An enemy
        // drops from 50 to 40 by the 10 damage and destroyOnHit uses the knife up; with the other
        // tags it must get past x = -3, beyond the target.
        projectile.SendMessage(Messages.SetDirection, DIRECTION.Right);
        stage.Host.RunFrames(30);
        Assert.Equal((hpAfter, projectileGone), (target.GetComponent<HealthSystem>()!.CurrentHp, projectile.IsDestroyed));
        if (!projectileGone)
        {
            Assert.True(projectile.Transform.Position.X < -3f, "the projectile flies on toward -X");
        }
    }
}
