using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Input;
using Tavrik.Engine.UI;

namespace Tavrik.Game.Input;

/// <summary>
/// Keeps the touch controls off the fight while the player plays with keys or a pad: their drawing is hidden from the
/// first key or pad input on, and comes back when the pointer presses where one of them is (that press only shows
/// them). The controls stay active and keep their handlers, so keys and pads still press them as before.
/// </summary>
public sealed class TouchControlsVisibility : Component
{
    /// <summary>The controls to hide, each with everything it draws: the joystick and the action buttons.</summary>
    public List<GameObject> controls = [];

    private readonly List<UiGraphic> _found = [];
    private readonly List<UiGraphic> _hidden = [];
    private Canvas? _canvas;

    public bool Hidden { get; private set; }

    /// <summary>Stops drawing every control's graphics; the ones already off stay off when they return.</summary>
    public void Hide()
    {
        if (Hidden)
        {
            return;
        }

        Hidden = true;
        foreach (var control in controls)
        {
            if (!control.IsAlive())
            {
                continue;
            }

            _found.Clear();
            control.GetComponentsInChildren(_found, includeInactive: true);
            foreach (var graphic in _found)
            {
                if (graphic.Enabled)
                {
                    graphic.Enabled = false;
                    _hidden.Add(graphic);
                }
            }
        }

        _found.Clear();
    }

    public void Show()
    {
        if (!Hidden)
        {
            return;
        }

        Hidden = false;
        foreach (var graphic in _hidden)
        {
            if (!graphic.IsDestroyed)
            {
                graphic.Enabled = true;
            }
        }

        _hidden.Clear();
    }

    // Keys used in the menus, while the controls were off, count too.
    protected override void OnEnable() => Follow(World.Input);

    protected override void Update()
    {
        var input = World.Input;
        if (Hidden && input.PointerPressed && IsOverAControl(input.PointerPosition))
        {
            Show();
        }
        else
        {
            Follow(input);
        }
    }

    private void Follow(InputState input)
    {
        if (input.LastDevice is InputDevice.Keyboard or InputDevice.Gamepad)
        {
            Hide();
        }
    }

    private bool IsOverAControl(Vector2 windowPixel)
    {
        _canvas = _canvas.IsAlive() ? _canvas : GetComponentInParent<Canvas>();
        if (_canvas is null)
        {
            return false;
        }

        var point = _canvas.ScreenToCanvas(windowPixel);
        foreach (var control in controls)
        {
            if (control.IsAlive() && control.GetComponent<RectTransform>() is { } rect && rect.GetCanvasRect().Contains(point))
            {
                return true;
            }
        }

        return false;
    }
}
