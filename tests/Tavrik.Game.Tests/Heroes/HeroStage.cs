/*
 * Sets up the world that the hero tests share: a headless host, the hero library, a log kept in
 * memory and a ground box. The constructor resets the static class values before the world exists,
 * and Dispose resets them again with the page's choice, so a test should hold the stage in a
 * using. Spawn goes through a PlayerSpawnPoint and hands back the instance it made.
 */
using System.Numerics;
using Tavrik.Content.Heroes;
using Tavrik.Engine.Animation;
using Tavrik.Engine.Core;
using Tavrik.Engine.Hosting;
using Tavrik.Engine.Physics;
using Tavrik.Engine.Platform;
using Tavrik.Game.Menus;
using Tavrik.Game.Player;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Heroes;

/// <summary>A headless world with the authored heroes and a flat ground on the Environment layer.</summary>
internal sealed class HeroStage : IDisposable
{
    public static readonly string[] PageOrder = ["Tavrik", "Rezeruvizu", "Sahadeva", "Jarasandha", "Vayura"];

    public HeroStage()
    {
        ClassValues.Reset();
        World = new World(new WorldOptions { RethrowComponentErrors = true, Log = new Log(LogLines) });
        Host = new HeadlessHost(World);
        Library = new HeroLibrary(World.Log);
        var ground = World.CreateObject("Ground");
        ground.Layer = Layers.Environment;
        // The box is 1 high and centred at -0.5, which puts its top at height 0.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 10f);
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    /// <summary>
    /// Property initialisers run before the constructor body, so the sink already exists when the
    /// world's log is made from it.
    /// </summary>
    public MemoryLogSink LogLines { get; } = new();

    public HeroLibrary Library { get; }

    /// <summary>Creates the hero as a theme scene does: a spawn point holding every template, the page's choice set first.</summary>
    public GameObject Spawn(int heroIndex, Vector3 at)
    {
        // The choice is a static value read during the spawn, so it has to be set before the spawn
        // point is built.
        CharacterSelectionPage.selectedCharNum = heroIndex;
        using (World.BeginBuild())
        {
            var point = World.CreateObject("PlayerSpawnPoint");
            point.Transform.Position = at;
            point.AddComponent<PlayerSpawnPoint>().playersList.AddRange(Library.Templates);
        }

        // Read only after the build scope has closed. A missing spawn point or player gives a
        // clear exception instead of a null.
        return PlayerSpawnPoint.instance?.playerInstance ?? throw new InvalidOperationException("the spawn point created no hero");
    }

    public static Animator AnimatorOf(GameObject hero) => hero.GetComponentInChildren<Animator>() ?? throw new InvalidOperationException("hero has no animator");

    public void Dispose()
    {
        ClassValues.Reset();
        CharacterSelectionPage.selectedCharNum = 0;
    }
}
