namespace Tavrik.Engine.Core;

/// <summary>How to build a scene: its number, its name and the code that creates its objects.</summary>
public sealed record SceneDefinition(int BuildIndex, string Name, Action<World> Build)
{
    /// <summary>
    /// Asked every frame of a background load of the scene, from its start: gets what the scene needs before it shows
    /// (its music, made on a worker) and says whether that is ready. The load switches only once it is, or once it has
    /// waited <see cref="SceneManager.MaxReadyWaitSeconds"/> beyond its own time. Null needs nothing.
    /// </summary>
    public Func<World, bool>? IsReady { get; init; }
}
