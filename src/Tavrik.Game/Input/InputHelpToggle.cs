using Tavrik.Engine.Core;
using Tavrik.Engine.Input;

namespace Tavrik.Game.Input;

/// <summary>Shows and hides the controls help with a key or its button; it starts hidden whenever the controls appear.</summary>
public sealed class InputHelpToggle : Component
{
    public GameObject? helpPanel;

    public Key toggleKey = Key.F1;

    public bool IsHelpShown => helpPanel is { ActiveSelf: true };

    public void Toggle() => helpPanel?.SetActive(!helpPanel.ActiveSelf);

    protected override void OnEnable() => helpPanel?.SetActive(false);

    protected override void Update()
    {
        if (World.Input.WasKeyPressed(toggleKey))
        {
            Toggle();
        }
    }
}
