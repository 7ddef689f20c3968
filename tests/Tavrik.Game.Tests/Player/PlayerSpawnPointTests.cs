/*
 * Checks which hero a PlayerSpawnPoint creates for the number held in
 * CharacterSelectionPage.selectedCharNum. Each case sets that number, fills the template list
 * inside the world's build scope, and reads the result once the scope has closed. The chosen
 * number and the spawn point's instance are static, so the class shares the static-state
 * collection and resets both after each case.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Platform;
using Tavrik.Game.Menus;
using Tavrik.Game.Player;

namespace Tavrik.Game.Tests.Player;

[Collection(StaticStateCollection.Name)]
public sealed class PlayerSpawnPointTests : IDisposable
{
    public void Dispose()
    {
        CharacterSelectionPage.selectedCharNum = 0;
        PlayerSpawnPoint.ResetForTests();
    }

    [Theory]
    [InlineData(3, 5, "Hero 3")]
    [InlineData(0, 5, "Hero 0")]
    [InlineData(2, 2, null)]
    [InlineData(1, 5, null)]
    public void The_spawn_point_creates_the_hero_chosen_on_the_hero_page_at_its_position(int chosen, int templates, string? created)
    {
        var log = new MemoryLogSink();
        var world = new World(new WorldOptions { RethrowComponentErrors = true, Log = new Log(log) });
        CharacterSelectionPage.selectedCharNum = chosen;
        PlayerSpawnPoint spawn;
        // The list has to be filled before this scope ends, because the asserts expect the hero
        // right after it.
        using (world.BeginBuild())
        {
            var point = world.CreateObject("Spawn");
            point.Transform.Position = new Vector3(4f, 0f, -1f);
            spawn = point.AddComponent<PlayerSpawnPoint>();
            for (var i = 0; i < templates; i++)
            {
                var name = $"Hero {i}";

                // Entry 1 is left empty: an authoring gap.
                spawn.playersList.Add(i == 1 ? null : new Prefab(name, w => w.CreateObject(name)));
            }
        }

        Assert.Same(spawn, PlayerSpawnPoint.instance);
        Assert.Equal(created, spawn.playerInstance?.Name);
        // Null is expected in two ways: number 2 of 2 templates is past the end, and number 1 of 5
        // is the empty entry.
        if (created is null)
        {
            Assert.True(log.Contains($"assign a hero template for hero {chosen}"));
        }
        else
        {
            Assert.Equal(new Vector3(4f, 0f, -1f), spawn.playerInstance!.Transform.Position);
        }
    }
}
