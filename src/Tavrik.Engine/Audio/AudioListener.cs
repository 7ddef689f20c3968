using Tavrik.Engine.Core;

namespace Tavrik.Engine.Audio;

/// <summary>The ears of the scene, usually on the camera. The most recently enabled listener is the one heard.</summary>
public sealed class AudioListener : Component
{
    protected internal override void OnEnable() => AudioSystem.Of(World).AddListener(this);

    protected internal override void OnDisable() => AudioSystem.Of(World).RemoveListener(this);
}
