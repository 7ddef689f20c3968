using Raylib_cs;

namespace Tavrik.Desktop.Hosting;

/// <summary>
/// The native library has F12 (screenshot) and Ctrl+F12 (GIF) built in, with no switch to turn them off; they save into the
/// folder the process was in when the window opened. The host saves its own F12 screenshot, so the window opens in an
/// empty folder that is deleted at once: the built-in captures then find nowhere to write, and one PNG lands per press.
/// </summary>
internal static class NativeCaptureKeys
{
    /// <summary>What the native library may print while the game runs.</summary>
    public const TraceLogLevel LogLevel = TraceLogLevel.Warning;

    public static void OpenWindowWithoutThem(int width, int height, string title)
    {
        var previous = Directory.GetCurrentDirectory();
        var doomed = Directory.CreateTempSubdirectory("tavrik-window-").FullName;
        Directory.SetCurrentDirectory(doomed);
        try
        {
            Raylib.InitWindow(width, height, title);
        }
        finally
        {
            Directory.SetCurrentDirectory(previous);
            try
            {
                Directory.Delete(doomed);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Left behind, the folder only catches the built-in captures: a stray file in the temp folder, nothing worse.
            }
        }
    }

    /// <summary>Ends the frame, where the built-in captures run, without their warnings that they could not be saved.</summary>
    public static void EndDrawingQuietly()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.EndDrawing();
        Raylib.SetTraceLogLevel(NativeCaptureKeys.LogLevel);
    }
}
