namespace Tavrik.Engine.Core;

/// <summary>A loaded scene; objects belong to one, or to the persistent scene that survives loads.</summary>
public sealed class Scene(string name, int buildIndex, bool isPersistent = false)
{
    public string Name { get; } = name;

    public int BuildIndex { get; } = buildIndex;

    public bool IsPersistent { get; } = isPersistent;

    public override string ToString() => Name;
}
