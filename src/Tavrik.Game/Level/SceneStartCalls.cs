using Tavrik.Engine.Core;

namespace Tavrik.Game.Level;

/// <summary>Scene wiring: calls made once when the scene starts, after every object of it exists.</summary>
public sealed class SceneStartCalls : Component
{
    public event Action? onStart;

    protected override void Start() => onStart?.Invoke();
}
