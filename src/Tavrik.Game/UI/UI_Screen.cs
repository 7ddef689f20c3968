using Tavrik.Engine.Core;

namespace Tavrik.Game.UI;

/// <summary>One in-level screen the screen manager switches by name.</summary>
public sealed class UI_Screen
{
    public string UI_Name = "";

    public GameObject? UI_Object;

    /// <summary>Whether the touch controls stay up while this screen shows.</summary>
    public bool showTouchControls;
}
