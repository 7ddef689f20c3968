namespace Tavrik.Engine.Storage;

/// <summary>
/// An exclusive hold on a data folder for one copy of the game: a lock file kept open with no sharing, which the
/// system releases when the process ends, however it ends. The file itself stays; removing it would race.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "tavrik.lock";

    // What the runtime reports when another open holds the file: Windows' ERROR_SHARING_VIOLATION, Linux's EWOULDBLOCK from flock.
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int WouldBlock = 11;

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file, string? problem, bool heldElsewhere)
    {
        _file = file;
        Problem = problem;
        HeldElsewhere = heldElsewhere;
    }

    /// <summary>True when another copy of the game holds the folder.</summary>
    public bool HeldElsewhere { get; }

    /// <summary>Why the folder is not held, or null when it is.</summary>
    public string? Problem { get; }

    /// <summary>Tries to take the folder; never throws for I/O reasons, the result says what happened.</summary>
    public static DataFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return new(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), null, false);
        }
        catch (IOException ex) when (ex.HResult is SharingViolation or WouldBlock)
        {
            return new(null, $"another copy of the game is using the data folder {folder}", true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return new(null, $"could not lock the data folder with {path}: {ex.Message}", false);
        }
    }

    public void Dispose() => _file?.Dispose();
}
