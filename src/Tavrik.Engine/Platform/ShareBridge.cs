namespace Tavrik.Engine.Platform;

/// <summary>Hands a text to the platform's share feature; on the desktop that is the clipboard.</summary>
public sealed class ShareBridge(Log log)
{
    /// <summary>Set by the host that can write the clipboard; without it sharing is not available.</summary>
    public Action<string>? ClipboardWriter { get; set; }

    public string? LastSharedText { get; private set; }

    public bool Share(string subject, string text)
    {
        if (ClipboardWriter is null)
        {
            log.Info($"sharing is not available here: {subject}");
            return false;
        }

        // The subject heads the text, as a share sheet's target would show both.
        var shared = subject + "\n" + text;
        ClipboardWriter(shared);
        LastSharedText = shared;
        log.Info($"share text for \"{subject}\" copied to the clipboard");
        return true;
    }
}
