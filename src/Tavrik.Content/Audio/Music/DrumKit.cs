using Tavrik.Content.Audio.Synthesis;

namespace Tavrik.Content.Audio.Music;

/// <summary>The three drum voices a theme's patterns play.</summary>
public sealed record DrumKit(IReadOnlyList<ToneLayer> Kick, IReadOnlyList<ToneLayer> Snare, IReadOnlyList<ToneLayer> Hat);
