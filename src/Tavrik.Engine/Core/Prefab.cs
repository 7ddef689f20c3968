namespace Tavrik.Engine.Core;

/// <summary>A named template: the code that builds one copy of an object hierarchy.</summary>
public sealed class Prefab(string name, Func<World, GameObject> build)
{
    public string Name { get; } = name;

    internal GameObject Build(World world) => build(world);
}
