/*
 * Turns a scene load's progress into a percentage and a bar fill: Track takes the operation and
 * resets both to zero, then Update redraws them while an operation is held.
 */
using System.Globalization;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;

namespace Tavrik.Game.Menus;

/// <summary>The menu's loading page: shows the progress of the level being loaded.</summary>
public sealed class LoadingPage : Component
{
    public UiText? progressText;

    public UiImage? progressFill;

    private SceneLoadOperation? _load;

    public void Track(SceneLoadOperation? load)
    {
        _load = load;
        Show(0f);
    }

    protected override void Update()
    {
        if (_load is not null)
        {
            // Dividing by HeldProgress makes progress equal to that value read as full.
            Show(_load.IsDone ? 1f : _load.Progress / SceneLoadOperation.HeldProgress);
        }
    }

    private void Show(float fraction)
    {
        if (progressText is not null)
        {
            progressText.Text = PercentText(fraction);
        }

        if (progressFill is not null)
        {
            progressFill.FillAmount = fraction;
        }
    }

    /// <summary>
    /// The cast cuts decimals off, so 0.999 gives "99 %".
    /// </summary>
    public static string PercentText(float progress) => ((int)(progress * 100f)).ToString(CultureInfo.InvariantCulture) + " %";
}
