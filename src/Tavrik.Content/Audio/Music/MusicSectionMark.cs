namespace Tavrik.Content.Audio.Music;

/// <summary>Where a part of a rendered piece lies, in samples from its start.</summary>
public readonly record struct MusicSectionMark(MusicSection Section, int Start, int Length);
