using Tavrik.Engine.Core;
using Tavrik.Engine.Input;

namespace Tavrik.Engine.Tests.Hosting;

/// <summary>Notes, frame by frame, whether the space key read as freshly pressed.</summary>
public sealed class KeyPressRecorder : Component
{
    public List<bool> Pressed { get; } = [];

    protected internal override void Update() => Pressed.Add(World.Input.WasKeyPressed(Key.Space));
}
