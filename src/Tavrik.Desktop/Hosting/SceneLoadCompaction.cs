using System.Runtime;
using Tavrik.Engine.Core;

namespace Tavrik.Desktop.Hosting;

/// <summary>
/// A scene switch builds the new scene's content (a world's first visit also renders its music loop) and drops the old
/// scene's: megabytes of large arrays that the collector would otherwise leave fragmented and committed, so a long
/// session's resident memory grew with every world visited. Compacting once right after the switch, while the loading
/// screen is still up, gives that memory back.
/// </summary>
internal static class SceneLoadCompaction
{
    public static void Install(World world) => world.Scenes.SceneLoaded += static _ => Compact();

    private static void Compact()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
