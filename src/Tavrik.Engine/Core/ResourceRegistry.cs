namespace Tavrik.Engine.Core;

/// <summary>Named templates that can be loaded by name and instantiated, and named typed assets such as settings.</summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, Prefab> _prefabs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _assets = new(StringComparer.Ordinal);
    private readonly World _world;

    internal ResourceRegistry(World world) => _world = world;

    public void Register(Prefab prefab) => _prefabs[prefab.Name] = prefab;

    public bool Contains(string name) => _prefabs.ContainsKey(name);

    /// <summary>The template of that name, or null with a log line when there is none.</summary>
    public Prefab? Load(string name)
    {
        if (_prefabs.TryGetValue(name, out var prefab))
        {
            return prefab;
        }

        _world.Log.Error($"resource not found: {name}");
        return null;
    }

    public void RegisterAsset<T>(string name, T asset)
        where T : class => _assets[name] = asset;

    /// <summary>The asset of that name and type, or null with a log line when there is none of that type.</summary>
    public T? LoadAsset<T>(string name)
        where T : class
    {
        if (_assets.TryGetValue(name, out var asset) && asset is T typed)
        {
            return typed;
        }

        _world.Log.Error($"asset not found: {name} ({typeof(T).Name})");
        return null;
    }
}
