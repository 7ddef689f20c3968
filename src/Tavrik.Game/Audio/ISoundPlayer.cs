using System.Numerics;
using Tavrik.Engine.Core;

namespace Tavrik.Game.Audio;

/// <summary>What playing a sound by name needs of the scene's audio player, so the class-level access point does not name it.</summary>
public interface ISoundPlayer
{
    bool IsDestroyed { get; }

    void playSFX(string name);

    void playSFXAtPosition(string name, Vector3 worldPosition);

    void playSFXAtPosition(string name, Vector3 worldPosition, Transform parent);

    void playMusic(string name);

    void SetMusicIntensity(MusicIntensity intensity);
}
