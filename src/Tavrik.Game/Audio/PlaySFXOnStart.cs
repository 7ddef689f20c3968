using Tavrik.Engine.Core;

namespace Tavrik.Game.Audio;

/// <summary>Plays a sound at its object, parented to it, when the object is created.</summary>
public sealed class PlaySFXOnStart : Component
{
    public string sfx = "";

    protected override void Awake() => GlobalAudioPlayer.PlaySFXAtPosition(sfx, Transform.Position, Transform);
}
