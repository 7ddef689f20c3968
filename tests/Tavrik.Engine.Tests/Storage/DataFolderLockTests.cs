/*
 * Checks that a data folder can be held by one DataFolderLock at a time, and that Take reports
 * failure through Problem and HeldElsewhere instead of throwing.
 */
using Tavrik.Engine.Storage;

namespace Tavrik.Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly TempDirectory _other = new();

    [Fact]
    public void ASecondHolder_IsRefusedUntilTheFirstLetsGo_WhileOtherFoldersStayFree()
    {
        using (var first = DataFolderLock.Take(_dir.Path))
        {
            Assert.Null(first.Problem);

            using var second = DataFolderLock.Take(_dir.Path);
            Assert.True(second.HeldElsewhere);
            Assert.Equal($"another copy of the game is using the data folder {_dir.Path}", second.Problem);

            using var elsewhere = DataFolderLock.Take(_other.Path);
            Assert.Null(elsewhere.Problem);
        }

        // Leaving the block above disposed the first holder, so the same folder must be free
        // again.
        using var again = DataFolderLock.Take(_dir.Path);
        Assert.Null(again.Problem);
    }

    [Fact]
    public void AFolderThatCannotHoldTheLockFile_IsAProblemButNotAnotherCopy()
    {
        var missing = Path.Combine(_dir.Path, "no", "such", "folder");

        using var attempt = DataFolderLock.Take(missing);

        // Both kinds of failure set Problem; only a lock held by someone else may set
        // HeldElsewhere, so a missing folder is not mistaken for a running copy.
        Assert.False(attempt.HeldElsewhere);
        Assert.Contains(DataFolderLock.FileName, attempt.Problem, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        _dir.Dispose();
        _other.Dispose();
    }
}
