/*
 * Breaks one crate under each of twenty random seeds and counts the dropped items, so that the two
 * ends of the chance range are shown to hold whatever the seed.
 */
using Tavrik.Engine.Core;
using Tavrik.Game.Combat;
using Tavrik.Game.Items;

namespace Tavrik.Game.Tests.Items;

public sealed class SpawnChanceTests
{
    [Theory]
    [InlineData(100f, 20)]
    [InlineData(0f, 0)]
    public void A_breakable_drops_its_item_always_at_100_and_never_at_0(float chance, int drops)
    {
        var dropped = 0;
        for (var seed = 1; seed <= 20; seed++)
        {
            var stage = new ItemStage(seed);
            GameObject crate;
            using (stage.World.BeginBuild())
            {
                crate = stage.World.CreateObject("Crate");
                var breakable = crate.AddComponent<BreakableObject>();
                breakable.spawnItem = ItemStage.Marker("Drop");
                breakable.spawnChance = chance;
                breakable.destroyOnHit = true;
            }

            // A hit with 0 damage is enough to break the crate. The hit comes after the build
            // scope has closed, when the component's fields are set.
            crate.GetComponent<BreakableObject>()!.Hit(new DamageObject(0, null));
            stage.Host.RunFrames(1);
            dropped += stage.World.Find("Drop") is null ? 0 : 1;
            Assert.Equal((Layers.DestroyableObject, true), (crate.Layer, crate.IsDestroyed));
        }

        // Chance 100 must give 20 drops from 20 crates, and chance 0 none.
        Assert.Equal(drops, dropped);
    }
}
