/*
 * Checks that named assets are found by name and type together, that the latest registration under
 * a name wins, and that a failed load returns null and logs a line.
 */
using Tavrik.Engine.Core;
using Tavrik.Engine.Platform;

namespace Tavrik.Engine.Tests.Core;

public sealed class ResourceRegistryTests
{
    private readonly MemoryLogSink _log = new();
    private readonly World _world;

    public ResourceRegistryTests() => _world = new World(new WorldOptions { Log = new Log(_log) });

    [Fact]
    public void A_typed_asset_loads_by_name_and_a_later_registration_replaces_it()
    {
        var first = new List<int> { 1 };
        var second = new List<int> { 2 };
        _world.Resources.RegisterAsset("Settings", first);
        _world.Resources.RegisterAsset("Settings", second);

        Assert.Same(second, _world.Resources.LoadAsset<List<int>>("Settings"));
        // Replacing an asset is not logged.
        Assert.Empty(_log.Entries);
    }

    [Theory]
    [InlineData("Settings", "asset not found: Settings (String)")]
    [InlineData("Other", "asset not found: Other (String)")]
    public void A_missing_name_or_another_type_loads_nothing_with_a_line(string name, string line)
    {
        // "Settings" exists but as a List<int>, so asking for a string gives the same line as an
        // unknown name.
        _world.Resources.RegisterAsset("Settings", new List<int>());

        Assert.Null(_world.Resources.LoadAsset<string>(name));
        Assert.True(_log.Contains(line));
    }
}
