using Tavrik.Engine.Audio;

namespace Tavrik.Game.Audio;

/// <summary>A placed sound that is playing, and the game time its clip ends.</summary>
internal readonly record struct SoundingVoice(AudioSource Voice, float EndsAt);
