using System.Runtime;
using Tavrik.Engine.Core;
using Tavrik.Game.Menus;

namespace Tavrik.Desktop.Hosting;

/// <summary>
/// A scene switch builds the new scene's content and drops the old scene's (a world's music loop among it): megabytes
/// of large arrays that the collector would otherwise leave fragmented and committed, so a long session's resident
/// memory grew with every world visited. Arriving at the menu compacts once and gives that memory back. A level's
/// start only has the dropped scene collected in the background: a compaction there made the frame that builds the
/// level the slowest of its start, and the next return to the menu compacts anyway.
/// </summary>
internal static class SceneLoadCompaction
{
    public static void Install(World world) => world.Scenes.SceneLoaded += static scene => Collect(scene);

    private static void Collect(Scene scene)
    {
        if (scene.Name != MenuScenes.MenuSceneName)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
            return;
        }

        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
