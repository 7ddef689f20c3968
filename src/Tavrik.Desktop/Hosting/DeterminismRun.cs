/*
 * Runs a determinism check for one level and turns its verdict into a line on standard output and
 * an exit code. DeterminismCheck gets a factory rather than a world, so it can build separate
 * worlds from the same seed, with preferences held in memory.
 */
using Tavrik.Content.Setup;
using Tavrik.Engine.Core;
using Tavrik.Engine.Platform;
using Tavrik.Engine.Storage;
using Tavrik.Game.Proof;

namespace Tavrik.Desktop.Hosting;

/// <summary>The command line's determinism check: both runs start from a new player's store, the player's own is not touched.</summary>
internal static class DeterminismRun
{
    public static int Run(LaunchOptions options, int seed, Log log)
    {
        string? replay = null;
        if (options.Replay is { } path)
        {
            try
            {
                replay = File.ReadAllText(path);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                log.Error($"determinism check: cannot read the replay {path}: {error.Message}");
                return ExitCodes.Failure;
            }
        }

        var verdict = DeterminismCheck.Verify(() => NewWorld(seed, log), options.Level ?? 1, options.Hero, replay);
        Console.WriteLine(verdict.ToString());
        // A run that compared no frames fails too, because an empty comparison proves nothing.
        return verdict.Deterministic && verdict.Frames > 0 ? ExitCodes.Ok : ExitCodes.Failure;
    }

    /// <summary>
    /// Seed, store and first scene are set up alike on each call, so a difference between worlds
    /// comes from the simulation.
    /// </summary>
    private static World NewWorld(int seed, Log log)
    {
        var world = new World(new WorldOptions { Seed = seed, Log = log, Prefs = PreferenceStore.InMemory() });
        GameSetup.Install(world);
        world.Scenes.LoadSceneNow(GameSetup.FirstScene);
        return world;
    }
}
