namespace Tavrik.Engine.Audio;

/// <summary>A clip as the backend knows it, after it was loaded there once.</summary>
public readonly record struct AudioClipHandle(int Id);
