using Tavrik.Engine.Audio;

namespace Tavrik.Content.Audio.Music;

/// <summary>A rendered piece and where each of its parts lies.</summary>
public sealed record MusicRender(AudioClip Clip, IReadOnlyList<MusicSectionMark> Sections);
