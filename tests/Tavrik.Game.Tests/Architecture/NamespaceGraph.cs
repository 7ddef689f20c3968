/*
 * Holds a directed graph of namespaces and finds the loops in it. Add fills the graph one type use
 * at a time; after that, StronglyConnected splits it into groups whose members all reach each
 * other, and a group of two or more is a tangle. Cycles picks one loop from each tangle by
 * breadth-first search, and Describe prints a loop with the recorded evidence for each step.
 * Nothing is cached, so each call to Cycles or Tangles searches the graph again.
 */
namespace Tavrik.Game.Tests.Architecture;

/// <summary>Which namespace of one assembly uses which, with the type uses that make each edge as evidence.</summary>
public sealed class NamespaceGraph
{
    /// <summary>
    /// Ordinal sorting at both levels makes the walks, and so the reported loops, the same on every
    /// run. Each target is also a key here, which lets the searches index by node without a check.
    /// </summary>
    private readonly SortedDictionary<string, SortedDictionary<string, List<string>>> _edges = new(StringComparer.Ordinal);

    public void Add(string from, string to, string evidence)
    {
        // Uses within one namespace are dropped, so a node never has an edge to itself and a
        // component of one can't be a cycle.
        if (from == to)
        {
            return;
        }

        if (!_edges.TryGetValue(from, out var targets))
        {
            _edges[from] = targets = new SortedDictionary<string, List<string>>(StringComparer.Ordinal);
        }

        if (!targets.TryGetValue(to, out var uses))
        {
            targets[to] = uses = [];
        }

        if (!uses.Contains(evidence))
        {
            uses.Add(evidence);
        }

        // A target that uses nothing still gets an empty entry; without it, Visit would throw on
        // reaching that node.
        if (!_edges.ContainsKey(to))
        {
            _edges[to] = new SortedDictionary<string, List<string>>(StringComparer.Ordinal);
        }
    }

    public bool Uses(string from, string to) => _edges.TryGetValue(from, out var targets) && targets.ContainsKey(to);

    /// <summary>One shortest cycle per tangle of namespaces that reach each other, each as its namespaces in order (the first repeated at the end).</summary>
    public IReadOnlyList<IReadOnlyList<string>> Cycles()
    {
        var cycles = new List<IReadOnlyList<string>>();
        foreach (var tangle in StronglyConnected().Where(c => c.Count > 1))
        {
            // The search starts from the ordinally smallest name, so the loop is the shortest one
            // through that name and always begins with it.
            cycles.Add(ShortestCycleThrough(tangle.Min(StringComparer.Ordinal)!, tangle));
        }

        return cycles;
    }

    /// <summary>The namespaces of each tangle, for a report that shows all of it and not only one loop.</summary>
    public IReadOnlyList<IReadOnlyList<string>> Tangles()
        => StronglyConnected().Where(c => c.Count > 1).Select(c => (IReadOnlyList<string>)c.Order(StringComparer.Ordinal).ToList()).ToList();

    /// <summary>Every distinct type use that makes the edge, in the order the assembly lists them.</summary>
    public IReadOnlyList<string> Evidence(string from, string to) => _edges[from][to];

    public string Describe(IReadOnlyList<string> cycle)
    {
        var lines = new List<string> { string.Join(" → ", cycle) };
        for (var i = 0; i + 1 < cycle.Count; i++)
        {
            var uses = Evidence(cycle[i], cycle[i + 1]);
            // Only the first use is printed: with three recorded, the line ends in "(and 2 more)".
            var more = uses.Count > 1 ? $" (and {uses.Count - 1} more)" : "";
            lines.Add($"    {cycle[i]} → {cycle[i + 1]}: {uses[0]}{more}");
        }

        return string.Join(Environment.NewLine, lines);
    }

    private List<string> ShortestCycleThrough(string start, HashSet<string> tangle)
    {
        var cameFrom = new Dictionary<string, string>(StringComparer.Ordinal);
        var queue = new Queue<string>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var node = queue.Dequeue();
            // Staying inside the tangle loses no loop, since every node on a way back to the start
            // belongs to the same component.
            foreach (var next in _edges[node].Keys.Where(tangle.Contains))
            {
                if (next == start)
                {
                    var path = new List<string> { start };
                    // Walks the predecessors back to the start. For A → B → C → A the edge back is
                    // found at C, so the path grows as A, C, B, A and is then reversed.
                    for (var at = node; at != start; at = cameFrom[at])
                    {
                        path.Add(at);
                    }

                    path.Add(start);
                    path.Reverse();
                    return path;
                }

                // The first predecessor wins. Breadth-first order makes it one on a shortest way,
                // and a node already met is not queued again.
                if (cameFrom.TryAdd(next, node))
                {
                    queue.Enqueue(next);
                }
            }
        }

        throw new InvalidOperationException($"{start} lies in a tangle but no cycle returns to it");
    }

    // Tarjan's algorithm; the graphs are a few dozen namespaces, so recursion depth is no concern.
    private List<HashSet<string>> StronglyConnected()
    {
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        var low = new Dictionary<string, int>(StringComparer.Ordinal);
        var stack = new Stack<string>();
        var onStack = new HashSet<string>(StringComparer.Ordinal);
        var result = new List<HashSet<string>>();

        void Visit(string node)
        {
            // The count is read before the node is inserted, so numbering starts at 0.
            index[node] = low[node] = index.Count;
            stack.Push(node);
            onStack.Add(node);
            foreach (var next in _edges[node].Keys)
            {
                if (!index.ContainsKey(next))
                {
                    Visit(next);
                    low[node] = Math.Min(low[node], low[next]);
                }
                else if (onStack.Contains(next))
                {
                    // A visited node that has left the stack belongs to a finished component and
                    // must not lower this one's value.
                    low[node] = Math.Min(low[node], index[next]);
                }
            }

            // The node is the first visited of its component, and everything above it on the stack
            // belongs with it. For A → B → A, A gets 0 and B gets 1; B's low drops to 0, so B
            // closes nothing and A pops both.
            if (low[node] == index[node])
            {
                var component = new HashSet<string>(StringComparer.Ordinal);
                string member;
                do
                {
                    member = stack.Pop();
                    onStack.Remove(member);
                    component.Add(member);
                }
                while (member != node);
                result.Add(component);
            }
        }

        foreach (var node in _edges.Keys)
        {
            if (!index.ContainsKey(node))
            {
                Visit(node);
            }
        }

        return result;
    }
}
