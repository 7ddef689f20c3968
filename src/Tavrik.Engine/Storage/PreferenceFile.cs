using System.Globalization;

namespace Tavrik.Engine.Storage;

/// <summary>Disk side of the store: reading with a verdict, setting damaged files aside, crash-safe replacement.</summary>
internal static class PreferenceFile
{
    public static string BackupPath(string path) => path + ".bak";

    /// <summary>Null data with a null reason means the file does not exist; null data with a reason means it is damaged.</summary>
    public static (PreferenceData? Data, string? DamageReason) Read(string path)
    {
        var (bytes, damage) = ReadBytes(path);
        if (bytes is null)
        {
            return (null, damage);
        }

        try
        {
            return (PreferenceJson.Parse(bytes), null);
        }
        catch (InvalidDataException ex)
        {
            return (null, ex.Message);
        }
        catch (Exception ex)
        {
            // Whatever the decoder throws (bad UTF-8, a lone surrogate), the file is damaged, not the game.
            return (null, $"could not be decoded: {ex.Message}");
        }
    }

    /// <summary>The file's bytes, with the same verdicts as <see cref="Read"/>: links, directories and empty files are damaged.</summary>
    public static (byte[]? Bytes, string? DamageReason) ReadBytes(string path)
    {
        if (NotARegularFile(path) is { } what)
        {
            return (null, $"not a regular file: it is {what}");
        }

        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                return (null, null);
            }

            // Pipes, sockets and devices report no length; opening one could wait for ever.
            if (info.Length == 0)
            {
                return (null, "the file is empty (or a pipe or device, which is never opened)");
            }

            return (File.ReadAllBytes(path), null);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return (null, null);
        }
        catch (Exception ex)
        {
            return (null, $"could not be read: {ex.Message}");
        }
    }

    /// <summary>Renames a damaged file out of the way, keeping its bytes for a developer to look at; says what happened.</summary>
    public static string SetAside(string path, DateTime utcNow)
    {
        if (Directory.Exists(path) && new FileInfo(path).LinkTarget is null)
        {
            return "left in place: a directory is never moved";
        }

        var aside = $"{path}.damaged-{utcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture)}";
        try
        {
            // A rename moves a link itself, never what it points to.
            File.Move(path, aside);
            return $"set aside as {aside}";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"could not be renamed to {aside}: {ex.Message}";
        }
    }

    /// <summary>
    /// Writes the bytes so that a complete file and a complete backup are on disk at every instant: the new content
    /// goes to a fresh temp file flushed to the device; a copy of the current file, also flushed, is renamed over the
    /// backup; only then is the temp file renamed over the current one, and the folder is flushed. <paramref name="currentIsGood"/> false keeps
    /// the old backup, so a file that failed to load never replaces it.
    /// </summary>
    public static void Replace(string path, ReadOnlySpan<byte> bytes, bool currentIsGood)
    {
        var temp = path + ".tmp";
        var backup = BackupPath(path);
        var backupTemp = backup + ".tmp";
        // The step under way, so that a failure names what was being done and to which file.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var step = $"create the folder of {path}";
        try
        {
            Directory.CreateDirectory(folder);
            step = $"write {temp}";
            using (var stream = CreateFresh(temp))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            if (currentIsGood && IsPlainFileWithContent(path))
            {
                step = $"copy {path} to {backupTemp}";
                using (var copy = CreateFresh(backupTemp))
                using (var current = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read))
                {
                    current.CopyTo(copy);
                    copy.Flush(flushToDisk: true);
                }

                step = $"rename {backupTemp} over {backup}";
                File.Move(backupTemp, backup, overwrite: true);
            }

            step = $"rename {temp} over {path}";
            File.Move(temp, path, overwrite: true);
            DirectorySync.Flush(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"could not {step}: {ex.Message}", ex);
        }
    }

    /// <summary>What a path is when it is a directory or a link, else null (a plain file or nothing).</summary>
    private static string? NotARegularFile(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is { } target)
        {
            return $"a link to {target}";
        }

        return Directory.Exists(path) ? "a directory" : null;
    }

    /// <summary>True for a regular file that holds something; a pipe is never opened, as that could wait for ever.</summary>
    private static bool IsPlainFileWithContent(string path)
    {
        var info = new FileInfo(path);
        return info.Exists && info.LinkTarget is null && info.Length > 0;
    }

    /// <summary>Opens a new file for writing; a stale file or a planted link of that name is removed, never followed.</summary>
    private static FileStream CreateFresh(string path)
    {
        // Unlinking removes a link itself; CreateNew then refuses anything that reappeared in between.
        File.Delete(path);
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
    }
}
