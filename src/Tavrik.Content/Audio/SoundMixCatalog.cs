using Tavrik.Content.Catalog;

namespace Tavrik.Content.Audio;

/// <summary>Reads the sound mix file.</summary>
public static class SoundMixCatalog
{
    public const string FileName = "sounds.json";

    private static readonly Lazy<Checked<MixFile>> Authored = new(() => ContentCatalog.Read<MixFile>(FileName));

    /// <summary>Each sound's volume and hold, as authored.</summary>
    public static IReadOnlyList<SoundMix> Mixes => Authored.Value.Value.Mix;

    /// <summary>Keys of the file that name nothing or are missing; the game logs them once it has a log.</summary>
    public static IReadOnlyList<string> Problems => Authored.Value.Problems;

    private sealed record MixFile(IReadOnlyList<SoundMix> Mix);
}
