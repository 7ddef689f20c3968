/*
 * Checks how a component finds another one it depends on: a part already given is kept, otherwise
 * its own object and, if asked, the objects below are searched. A failed search returns null and
 * logs one error.
 */
using Tavrik.Engine.Core;
using Tavrik.Engine.Platform;

namespace Tavrik.Engine.Tests.Core;

public sealed class RequiredPartTests
{
    private readonly MemoryLogSink _log = new();
    private readonly World _world;

    public RequiredPartTests() => _world = new World(new WorldOptions { Log = new Log(_log) });

    [Theory]
    [InlineData("own", false, "own")]
    [InlineData("own", true, "own")]
    [InlineData("child", true, "child")]
    [InlineData("child", false, null)]
    [InlineData("none", true, null)]
    public void A_part_is_found_where_it_is_looked_for_and_a_missing_one_is_logged(string where, bool inChildren, string? found)
    {
        var unit = _world.CreateObject("Unit");
        var child = _world.CreateObject("Model", unit.Transform);
        // "none" gives no holder, so no Probe exists anywhere in the world.
        var holder = where switch { "own" => unit, "child" => child, _ => null };
        holder?.AddComponent<Probe>().Label = where;
        var needy = unit.AddComponent<Needy>();

        // Passing null forces the search. A Probe on the child counts only with inChildren set.
        var part = needy.Find(null, inChildren);

        Assert.Equal(found, part?.Label);
        // A successful search must log no error at all.
        Assert.Equal(found is null ? ["Unit: Needy found no Probe " + (inChildren ? "on it or below it" : "on it")] : [],
            _log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }

    [Fact]
    public void A_part_already_set_is_kept()
    {
        var unit = _world.CreateObject("Unit");
        unit.AddComponent<Probe>().Label = "own";
        // The unit has a Probe of its own, so a needless search would return the wrong one.
        var given = _world.CreateObject("Elsewhere").AddComponent<Probe>();
        var needy = unit.AddComponent<Needy>();

        Assert.Same(given, needy.Find(given, inChildren: false));
        Assert.Empty(_log.Entries);
    }

    private sealed class Needy : Component
    {
        public Probe? Find(Probe? part, bool inChildren) => Require(part, inChildren);
    }
}
