/*
 * Gives a test its own uniquely named folder and deletes it with its contents on disposal.
 */
namespace Tavrik.Engine.Tests;

/// <summary>A fresh directory per test, removed afterwards.</summary>
public sealed class TempDirectory : IDisposable
{
    public TempDirectory()
    {
        Path = Directory.CreateTempSubdirectory("tavrik-test-").FullName;
    }

    public string Path { get; }

    /// <summary>
    /// Path is the property here, so the System.IO class needs its full name.
    /// </summary>
    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string[] Find(string pattern) => Directory.GetFiles(Path, pattern);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
