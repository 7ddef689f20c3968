namespace Tavrik.Desktop.Hosting;

/// <summary>What the command line asked for.</summary>
internal sealed record LaunchOptions
{
    public const int DefaultHeadlessFrames = 600;
    public const int DefaultScreenshotFrame = 90;
    public const int DefaultMaxFps = 60;

    public string? DataDir { get; init; }

    public bool Headless { get; init; }

    public int? Frames { get; init; }

    public string? Screenshot { get; init; }

    public int? Seed { get; init; }

    public bool Gallery { get; init; }

    public int GalleryCrowd { get; init; }

    public int MaxFps { get; init; } = DefaultMaxFps;

    public int? Level { get; init; }

    public int Hero { get; init; }

    public string? Record { get; init; }

    public string? Replay { get; init; }

    public string? ExportSounds { get; init; }

    public int? Page { get; init; }

    public bool Autoplay { get; init; }

    /// <summary>Random events of a monkey run.</summary>
    public int? Monkey { get; init; }

    /// <summary>The first and last level of an autoplay run.</summary>
    public (int From, int To)? Levels { get; init; }

    /// <summary>Frames to run before quitting; null runs until the window closes.</summary>
    public int? FrameLimit => Frames ?? (Headless ? DefaultHeadlessFrames : Screenshot is null ? null : DefaultScreenshotFrame);
}
