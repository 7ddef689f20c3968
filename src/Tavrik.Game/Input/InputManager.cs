using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Game.Contracts;

namespace Tavrik.Game.Input;

/// <summary>
/// Relays what the on-screen controls push into it as the two class-level streams the hero and the menus listen to.
/// One per scene. It reads no device itself: keys and pads press the on-screen controls (see TouchControlBindings),
/// which read their bindings from <see cref="keyBoardControls"/> and <see cref="joypadControls"/>.
/// </summary>
public sealed class InputManager : Component
{
    /// <summary>Shorter joystick vectors count as centred.</summary>
    public const float MinJoystickLength = 0.00001f;

    public INPUTTYPE inputType;

    public List<InputControl> keyBoardControls = [];

    public List<InputControl> joypadControls = [];

    /// <summary>Set for the game's manager: its lists follow the player's bindings, new lists after every change.</summary>
    public bool followsPlayerControls;

    private int _controlsVersion = -1;

    /// <summary>Seconds within which the same action pressed twice counts as a double tap.</summary>
    public float doubleTapSpeed = 0.3f;

    public float lastInputTime;

    public string lastInputAction = "";

    /// <summary>True while the defend button is held; the hero polls it every frame.</summary>
    public static bool defendKeyDown;

    public static event InputEventHandler? onInputEvent;

    public static event DirectionInputEventHandler? onDirectionInputEvent;

    public static void Listen(IInputListener listener)
    {
        onInputEvent += listener.OnInputEvent;
        onDirectionInputEvent += listener.OnDirectionInputEvent;
    }

    public static void StopListening(IInputListener listener)
    {
        onInputEvent -= listener.OnInputEvent;
        onDirectionInputEvent -= listener.OnDirectionInputEvent;
    }

    /// <summary>The known manager while it lives, else the scene's one (or null): how the controls find theirs.</summary>
    public static InputManager? Resolve(World world, InputManager? known) =>
        known.IsAlive() ? known : world.FindObjectOfType<InputManager>();

    /// <summary>Raises an action; a "Defend" also sets or clears <see cref="defendKeyDown"/>.</summary>
    public void OnTouchScreenInputEvent(string action, BUTTONSTATE buttonState)
    {
        try
        {
            onInputEvent?.Invoke(action, buttonState);
        }
        finally
        {
            // The hero polls the flag, so it must follow the button even when a listener fails.
            if (action == InputActions.Defend)
            {
                defendKeyDown = buttonState == BUTTONSTATE.PRESS;
            }
        }
    }

    /// <summary>Sends the joystick's direction scaled to length 1, or zero when it is centred.</summary>
    public void OnTouchScreenJoystickEvent(Vector2 joystickDir) => OnTouchScreenJoystickEvent(joystickDir, false);

    /// <summary>As a drag would; the keyboard passes its double-tap result along.</summary>
    public void OnTouchScreenJoystickEvent(Vector2 joystickDir, bool doubleTapActive)
    {
        var length = joystickDir.Length();
        var dir = float.IsFinite(length) && length > MinJoystickLength ? joystickDir / length : Vector2.Zero;
        DirectionEvent(dir, doubleTapActive);
    }

    public static void DirectionEvent(Vector2 dir, bool doubleTapActive) => onDirectionInputEvent?.Invoke(dir, doubleTapActive);

    /// <summary>True when the same action was pressed less than <see cref="doubleTapSpeed"/> game seconds ago.</summary>
    public bool DetectDoubleTap(string action)
    {
        var now = Time.Time;
        var isDoubleTap = now - lastInputTime < doubleTapSpeed && action == lastInputAction;
        lastInputAction = action;
        lastInputTime = now;
        return isDoubleTap;
    }

    /// <summary>Back to how a fresh program starts: no listeners, defend not held.</summary>
    public static void ResetClassValues()
    {
        onInputEvent = null;
        onDirectionInputEvent = null;
        defendKeyDown = false;
    }

    protected override void Start() => inputType = INPUTTYPE.TOUCHSCREEN;

    protected override void Update()
    {
        if (followsPlayerControls && _controlsVersion != PlayerControls.Version)
        {
            _controlsVersion = PlayerControls.Version;
            keyBoardControls = [.. PlayerControls.Current.Keyboard];
            joypadControls = [.. PlayerControls.Current.Joypad];
        }
    }
}
