using Tavrik.Engine.Audio;
using Tavrik.Engine.Platform;

namespace Tavrik.Content.Audio;

/// <summary>Writes every sound variant and music loop as a 16-bit mono WAV file, for listening outside the game.</summary>
public static class SoundExport
{
    /// <summary>False (with a log line) when the folder cannot be written.</summary>
    public static bool ExportAll(string directory, Log log)
    {
        var sounds = SoundTable.Build();
        var clips = sounds.Names.SelectMany(sounds.Get).Concat(sounds.Music.All());
        try
        {
            Directory.CreateDirectory(directory);
            var count = 0;
            foreach (var clip in clips)
            {
                File.WriteAllBytes(Path.Combine(directory, clip.Name + ".wav"), WavEncoder.Encode(clip));
                count++;
            }

            log.Info($"sounds: wrote {count} files to {directory}");
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"sounds: cannot write to {directory}: {error.Message}");
            return false;
        }
    }
}
