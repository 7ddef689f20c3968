namespace Tavrik.Engine.Audio;

/// <summary>What a voice sounds like right now: volume 0..1 before the master volume, pan -1 (left)..1 (right), pitch as a rate.</summary>
public readonly record struct VoiceSettings(float Volume, float Pan, float Pitch);
