using Tavrik.Engine.Platform.Ads;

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

    public bool AnalyticsReport { get; init; }

    public bool Notifications { get; init; }

    /// <summary>Random events of a monkey run.</summary>
    public int? Monkey { get; init; }

    /// <summary>The first and last level of an autoplay run.</summary>
    public (int From, int To)? Levels { get; init; }

    /// <summary>Overrides the ads' authored network condition.</summary>
    public AdNetworkCondition? Ads { get; init; }

    /// <summary>Plays --level twice and compares the simulation every frame.</summary>
    public bool VerifyDeterminism { get; init; }

    /// <summary>The CSV file an autoplay run writes its balance figures to.</summary>
    public string? Report { get; init; }

    /// <summary>An earlier balance report to compare the new one with.</summary>
    public string? Compare { get; init; }

    /// <summary>Prints the start-up bench's figures.</summary>
    public bool Timing { get; init; }

    /// <summary>Frames to run before quitting; null runs until the window closes.</summary>
    public int? FrameLimit => Frames ?? (Headless ? DefaultHeadlessFrames : Screenshot is null ? null : DefaultScreenshotFrame);
}
