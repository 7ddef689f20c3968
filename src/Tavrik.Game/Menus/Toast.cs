using Tavrik.Engine.Core;
using Tavrik.Engine.UI;

namespace Tavrik.Game.Menus;

/// <summary>A short notice on its own object: shown for a few real seconds (it works while paused), then hidden by itself.</summary>
public sealed class Toast : Component
{
    public const float DefaultSeconds = 2f;

    public float showSeconds = DefaultSeconds;

    /// <summary>The notice's text, for notices whose words are only known when they are shown.</summary>
    public UiText? message;

    private ScheduledCall? _hide;

    /// <summary>Shows the notice; showing it again while it is up starts its time over.</summary>
    public void Show()
    {
        _hide?.Cancel();
        GameObject.SetActive(true);
        _hide = World.Scheduler.ScheduleRealtime(this, Hide, showSeconds);
    }

    public void Hide()
    {
        _hide?.Cancel();
        _hide = null;
        GameObject.SetActive(false);
    }
}
