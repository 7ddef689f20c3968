using Tavrik.Engine.Platform;
using Tavrik.Engine.Platform.Ads;
using Tavrik.Engine.Platform.Notifications;
using Tavrik.Engine.Storage;

namespace Tavrik.Engine.Core;

public sealed record WorldOptions
{
    public int Seed { get; init; }

    public Log Log { get; init; } = Log.Discard;

    /// <summary>The preference store; an in-memory one when not given.</summary>
    public PreferenceStore? Prefs { get; init; }

    /// <summary>Operating-system services; when not given, URLs are only logged, never opened.</summary>
    public ApplicationServices? App { get; init; }

    /// <summary>The analytics SDK; an in-memory one whose start-up succeeds when not given.</summary>
    public IAnalyticsService? Analytics { get; init; }

    /// <summary>The local-notification service; an in-memory one when not given.</summary>
    public LocalNotificationService? Notifications { get; init; }

    /// <summary>Completes the ad service's loads and events; when not given, ads never arrive.</summary>
    public IAdDispatcher? AdDispatcher { get; init; }

    /// <summary>Tests set this so a failing component fails the test instead of only logging.</summary>
    public bool RethrowComponentErrors { get; init; }

    /// <summary>Cap on physics steps per frame, so a long stall does not spiral.</summary>
    public int MaxFixedStepsPerFrame { get; init; } = 8;
}
