using System.Runtime.InteropServices;

namespace Tavrik.Engine.Storage;

/// <summary>
/// Flushes a directory's entries to the device, so a rename in it survives a power cut, not only a killed process.
/// There is no managed call for it; on systems without the POSIX calls it does nothing.
/// </summary>
internal static partial class DirectorySync
{
    private const string LibC = "libc";
    private const int ReadOnly = 0;

    /// <summary>Best effort: a folder that cannot be flushed leaves the save as good as the file system makes it.</summary>
    public static void Flush(string folder)
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD()))
        {
            return;
        }

        try
        {
            var descriptor = Open(folder, ReadOnly);
            if (descriptor < 0)
            {
                return;
            }

            _ = FileSync(descriptor);
            _ = Close(descriptor);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library by that name: nothing more can be done than the file's own flush.
        }
    }

    [DllImport(LibC, EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport(LibC, EntryPoint = "fsync", SetLastError = true)]
    private static extern int FileSync(int descriptor);

    [DllImport(LibC, EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int descriptor);
}
