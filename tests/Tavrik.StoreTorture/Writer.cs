using System.Globalization;
using Tavrik.Engine.Platform;
using Tavrik.Engine.Storage;

namespace Tavrik.StoreTorture;

/// <summary>
/// The child process: writes an ever larger counter as fast as it can until it is killed. "&lt;n&gt;." is printed
/// only after the Flush that stored n returned, so every printed value must survive.
/// </summary>
public static class Writer
{
    public static void Run(string path)
    {
        var store = new PreferenceStore(path, Log.Discard);
        // Bulk makes each write take long enough for kills to land in the middle of one.
        store.SetString("padding", new string('x', 64 * 1024));
        for (var i = store.GetInt("counter", 0) + 1; ; i++)
        {
            store.SetInt("counter", i);
            store.SetString("echo", i.ToString(CultureInfo.InvariantCulture));
            store.Flush();
            Console.Out.Write($"{i}.\n");
        }
    }
}
