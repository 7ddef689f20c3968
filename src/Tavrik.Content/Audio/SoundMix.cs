namespace Tavrik.Content.Audio;

/// <summary>How loud one sound plays and how often it may be placed in the world; authored in sounds.json.</summary>
public sealed record SoundMix(string Name, float Volume = 1f, float MinTimeBetweenCall = 0f);
