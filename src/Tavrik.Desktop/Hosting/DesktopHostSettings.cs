namespace Tavrik.Desktop.Hosting;

/// <param name="DataFolder">Where F12 screenshots go.</param>
/// <param name="FrameLimit">Frames to run before quitting; null runs until the window closes.</param>
/// <param name="ScreenshotPath">Full path of the PNG to save on the last frame, if any.</param>
/// <param name="MaxFps">Frame rate cap; 0 is uncapped.</param>
/// <param name="Timing">Where the start-up bench's figures go, if anywhere.</param>
internal sealed record DesktopHostSettings(string DataFolder, int? FrameLimit, string? ScreenshotPath, int MaxFps, TimingReport? Timing = null);
