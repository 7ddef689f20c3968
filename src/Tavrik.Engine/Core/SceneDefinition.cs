namespace Tavrik.Engine.Core;

/// <summary>How to build a scene: its number, its name and the code that creates its objects.</summary>
public sealed record SceneDefinition(int BuildIndex, string Name, Action<World> Build);
