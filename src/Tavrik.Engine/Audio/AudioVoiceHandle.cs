namespace Tavrik.Engine.Audio;

/// <summary>One sound the backend is playing; stale handles are ignored by the backend.</summary>
public readonly record struct AudioVoiceHandle(int Id);
