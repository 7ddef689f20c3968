using System.Globalization;
using Tavrik.Engine.Platform;
using Tavrik.Engine.Storage;

// Child process of the preference store crash test: writes an ever larger counter as fast as it can until it is
// killed. "<n>." is printed only after the Flush that stored n returned, so every printed value must survive.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Tavrik.StoreTorture <prefs.json path>");
    return 2;
}

var store = new PreferenceStore(args[0], Log.Discard);
// Bulk makes each write take long enough for kills to land in the middle of one.
store.SetString("padding", new string('x', 64 * 1024));
for (var i = store.GetInt("counter", 0) + 1; ; i++)
{
    store.SetInt("counter", i);
    store.SetString("echo", i.ToString(CultureInfo.InvariantCulture));
    store.Flush();
    Console.Out.Write($"{i}.\n");
}
