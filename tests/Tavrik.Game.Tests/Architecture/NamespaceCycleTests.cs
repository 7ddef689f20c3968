/*
 * Checks that no namespace of three assemblies can reach itself through the type uses found in
 * their compiled code. NamespaceGraphReader.Read builds the graph from an assembly, and
 * NamespaceGraph then finds and describes the loops. The second test keeps the checker honest:
 * this test assembly holds a deliberate two-way cycle, which must be found and reported word for
 * word.
 */
using System.Reflection;
using Tavrik.Game.Tests.Architecture.Tangle.Left;
using Tavrik.Game.Tests.Architecture.Tangle.Right;

namespace Tavrik.Game.Tests.Architecture;

/// <summary>Inside each assembly the namespaces (folders) form a graph without cycles, so a folder can be read, changed and tested on top of the ones it uses.</summary>
public sealed class NamespaceCycleTests
{
    [Theory]
    [InlineData("Tavrik.Engine")]
    [InlineData("Tavrik.Game")]
    [InlineData("Tavrik.Content")]
    public void No_namespace_reaches_back_to_itself(string assemblyName)
    {
        var graph = NamespaceGraphReader.Read(Assembly.Load(assemblyName));

        var cycles = graph.Cycles();

        // The report is an argument, so it is built on a passing run too; with no cycles it is
        // just the heading line.
        Assert.True(cycles.Count == 0, Report(graph, assemblyName));
    }

    [Fact]
    public void A_cycle_hidden_in_a_base_type_and_a_method_body_is_reported_with_one_use_per_edge()
    {
        var graph = NamespaceGraphReader.Read(typeof(NamespaceCycleTests).Assembly);
        var left = typeof(LeftSide).Namespace!;
        var right = typeof(RightBase).Namespace!;

        var cycle = graph.Cycles().Single(c => c.Contains(left));

        Assert.Equal(
            string.Join(
                Environment.NewLine,
                $"{left} → {right} → {left}",
                $"    {left} → {right}: {typeof(LeftSide).FullName} uses {typeof(RightBase).FullName}",
                $"    {right} → {left}: {typeof(RightBase).FullName} uses {typeof(LeftSide).FullName}"),
            graph.Describe(cycle));
    }

    private static string Report(NamespaceGraph graph, string assemblyName)
    {
        var lines = new List<string> { $"{assemblyName} has namespace cycles:" };
        // Zip pairs by position, which holds because both methods filter the same list of
        // components in the same order.
        foreach (var (cycle, tangle) in graph.Cycles().Zip(graph.Tangles()))
        {
            lines.Add(graph.Describe(cycle));
            lines.Add($"    (all of these reach each other: {string.Join(", ", tangle)})");
        }

        return string.Join(Environment.NewLine, lines);
    }
}
