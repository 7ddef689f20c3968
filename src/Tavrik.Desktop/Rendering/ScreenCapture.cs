/*
 * Makes the target folder, reads the screen back into an image and exports it, logging the outcome
 * and returning whether it was written. Call it before the frame's buffers are swapped.
 */
using Raylib_cs;
using Tavrik.Engine.Platform;

namespace Tavrik.Desktop.Rendering;

/// <summary>Saves what has been drawn so far this frame as a PNG.</summary>
internal static class ScreenCapture
{
    public static bool Save(string path, Log log)
    {
        try
        {
            // GetFullPath lets a bare file name resolve to the working directory; a root path has
            // no folder to create.
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"screenshot not saved: cannot make the folder for {path}: {error.Message}");
            return false;
        }

        // Flush queued shapes first so the capture holds the whole frame.
        Rlgl.DrawRenderBatchActive();
        // The pixels live in native memory, so the finally block must free them on success and
        // failure alike.
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, path))
            {
                log.Error($"screenshot not saved: could not write {path}");
                return false;
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }

        log.Info($"screenshot saved: {path}");
        return true;
    }
}
