using System.Globalization;

namespace Tavrik.Engine.Storage;

/// <summary>Disk side of the store: reading with a verdict, setting damaged files aside, crash-safe replacement.</summary>
internal static class PreferenceFile
{
    public static string BackupPath(string path) => path + ".bak";

    /// <summary>Null data with a null reason means the file does not exist; null data with a reason means it is damaged.</summary>
    public static (PreferenceData? Data, string? DamageReason) Read(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return (null, null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return (null, $"could not be read: {ex.Message}");
        }

        try
        {
            return (PreferenceJson.Parse(bytes), null);
        }
        catch (InvalidDataException ex)
        {
            return (null, ex.Message);
        }
    }

    /// <summary>Renames a damaged file out of the way, keeping its bytes for a developer to look at; says what happened.</summary>
    public static string SetAside(string path, DateTime utcNow)
    {
        var aside = $"{path}.damaged-{utcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture)}";
        try
        {
            File.Move(path, aside);
            return $"set aside as {aside}";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"could not be set aside: {ex.Message}";
        }
    }

    /// <summary>
    /// Writes the bytes so that a complete file is on disk at every instant: the new content goes to a temp file
    /// that is flushed to the device, the current file becomes the backup, and the temp file is renamed over it.
    /// </summary>
    public static void Replace(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        if (File.Exists(path))
        {
            // On Unix this hard-links the current file as the backup and then renames, so the main file never goes missing.
            File.Replace(temp, path, BackupPath(path), ignoreMetadataErrors: true);
        }
        else
        {
            File.Move(temp, path);
        }
    }
}
