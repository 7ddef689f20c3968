using System.Numerics;
using Tavrik.Engine.UI;

namespace Tavrik.Content.Input;

/// <summary>
/// One round action button: its label, the actions its press and release send (empty sends nothing), and where it
/// sits, its centre relative to the screen's bottom-right corner. A power-up button carries a cool-down overlay.
/// </summary>
public sealed record TouchButtonLayout(
    string Label,
    string ActionDown,
    string ActionUp,
    Vector2 Position,
    float Diameter,
    UiColor Color,
    UiColor Bottom,
    bool CoolsDown = false,
    string? Help = null)
{
    /// <summary>The release matters: the action lasts while the button is held.</summary>
    public bool IsHeld => ActionUp.Length > 0;

    /// <summary>How the controls help names the button.</summary>
    public string HelpLabel => Help ?? Label;
}
