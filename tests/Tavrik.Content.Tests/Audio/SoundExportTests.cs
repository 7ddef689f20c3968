/*
 * Exports the sounds to a folder under the temp path and checks the number of files, the header of
 * one WAV and the result when the folder cannot be made. xUnit creates a new instance for each
 * test, so each has its own folder name and log. Dispose removes whatever stands at that path
 * afterwards.
 */
using System.Buffers.Binary;
using Tavrik.Content.Audio;
using Tavrik.Engine.Platform;

namespace Tavrik.Content.Tests.Audio;

public sealed class SoundExportTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tavrik-sounds-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink _log = new();

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
        else if (File.Exists(_folder))
        {
            // The failure test puts a file at this path, which Directory.Exists does not report.
            File.Delete(_folder);
        }
    }

    [Fact]
    public void ExportWritesEveryVariantAndLoopAsA16BitMonoWav()
    {
        Assert.True(SoundExport.ExportAll(_folder, new Log(_log)));

        var table = SoundTable.Build();
        // One file per variant of each sound, a world and a boss loop per theme, and one menu
        // loop.
        var expected = table.Names.Sum(n => table.Get(n).Count) + (table.Music.ThemeCount * 2) + 1;
        Assert.Equal(expected, Directory.GetFiles(_folder, "*.wav").Length);

        var clip = table.Get(SoundNames.PunchHit)[1];
        var bytes = File.ReadAllBytes(Path.Combine(_folder, clip.Name + ".wav"));
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // Offsets in a plain 44-byte WAV header: format at 20, where 1 is PCM, channels at 22,
        // sample rate at 24 and bits per sample at 34.
        Assert.Equal((1, 1, clip.SampleRate, 16), (Read16(bytes, 20), Read16(bytes, 22), BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)), Read16(bytes, 34)));
        // Offset 40 holds the size of the sample data in bytes, two per sample: 1000 samples give
        // 2000.
        Assert.Equal(clip.SampleCount * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        Assert.True(File.Exists(Path.Combine(_folder, "ThemeMusic10.wav")));
        Assert.True(File.Exists(Path.Combine(_folder, "ThemeMusic10_Boss.wav")));
    }

    [Fact]
    public void AnUnwritableFolderWritesALineAndReportsFailure()
    {
        // A file in the parent's place makes creating the sub-folder fail without any change to
        // permissions.
        File.WriteAllText(_folder, "a file where the folder should be");

        Assert.False(SoundExport.ExportAll(Path.Combine(_folder, "sounds"), new Log(_log)));
        Assert.True(_log.Contains("cannot write"));
    }

    private static int Read16(byte[] bytes, int offset) => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(offset));
}
