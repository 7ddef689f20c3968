using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Input;
using Tavrik.Engine.UI;
using Tavrik.Game.Contracts;

namespace Tavrik.Game.Input;

/// <summary>
/// Keys and pad buttons press the on-screen controls below this object as a finger would, so they send the same events
/// and the controls show it. The bindings are the input manager's keyboard and joypad lists: "Left", "Right", "Up" and
/// "Down" steer the joystick (as does the left stick) every frame they are held, any other action holds the button whose
/// press sends it. While a page or popup has the keys (pause, results, the exit question) nothing is pressed, and a key
/// or stick held then stays ignored until it is let go, so the press that closes a page does not also jump or walk.
/// </summary>
public sealed class TouchControlBindings : Component
{
    /// <summary>The direction actions, in the order of <see cref="DirectionVectors"/>.</summary>
    public static readonly string[] DirectionActions = [InputActions.Left, InputActions.Right, InputActions.Up, InputActions.Down];

    private static readonly Vector2[] DirectionVectors = [-Vector2.UnitX, Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];

    public float stickDeadZone = StickDeadZone.Default;

    public InputManager? inputmanager;

    private readonly List<ButtonBinding> _buttons = [];
    private readonly List<InputControl>[] _directions = [[], [], [], []];
    private readonly bool[] _directionHeld = new bool[4];
    private readonly bool[] _directionIgnored = new bool[4];
    private readonly List<UIButton> _found = [];
    private UiEventSystem? _events;
    private UiNavigator? _navigator;
    private bool _stickIgnored;
    private UIJoystick? _joystick;
    private InputManager? _boundTo;
    private List<InputControl>? _boundKeys;
    private List<InputControl>? _boundPads;
    private Vector2 _steer;

    private UiEventSystem Events => _events ??= UiEventSystem.Of(World);

    private UiNavigator Navigator => _navigator ??= UiNavigator.Of(World);

    protected override void Update()
    {
        inputmanager = InputManager.Resolve(World, inputmanager);
        // The manager hands out new lists when the player rebinds.
        if (inputmanager != _boundTo || inputmanager?.keyBoardControls != _boundKeys || inputmanager?.joypadControls != _boundPads)
        {
            Bind(inputmanager);
        }

        if (inputmanager is null)
        {
            return;
        }

        var input = World.Input;
        var menuHasKeys = Navigator.HasFocus;
        foreach (var binding in _buttons)
        {
            var down = Gate(ref binding.Ignored, AnyDown(binding.Controls, input), menuHasKeys);
            if (down == binding.Held)
            {
                continue;
            }

            binding.Held = down;
            if (down)
            {
                Events.SimulatePointerDown(binding.Button.GameObject);
            }
            else
            {
                Events.SimulatePointerUp(binding.Button.GameObject);
            }
        }

        SteerJoystick(input, inputmanager, menuHasKeys);
    }

    protected override void OnDisable() => Bind(null);

    /// <summary>Whether a control counts as down: never while the menus have the keys, nor until it is let go after.</summary>
    private static bool Gate(ref bool ignored, bool down, bool menuHasKeys)
    {
        ignored = menuHasKeys || (ignored && down);
        return down && !ignored;
    }

    private void SteerJoystick(InputState input, InputManager manager, bool menuHasKeys)
    {
        var steer = Vector2.Zero;
        var doubleTap = false;
        for (var d = 0; d < _directions.Length; d++)
        {
            var down = Gate(ref _directionIgnored[d], AnyDown(_directions[d], input), menuHasKeys);
            if (down && !_directionHeld[d])
            {
                doubleTap |= manager.DetectDoubleTap(DirectionActions[d]);
            }

            _directionHeld[d] = down;
            steer += down ? DirectionVectors[d] : Vector2.Zero;
        }

        var stick = StickDeadZone.Apply(input.LeftStick, stickDeadZone);
        if (Gate(ref _stickIgnored, stick != Vector2.Zero, menuHasKeys) && steer == Vector2.Zero)
        {
            steer = stick;
        }

        if (_joystick is not null)
        {
            // Sent every frame while held, as a held stick: a hero busy attacking takes the direction when it is free.
            if (steer != Vector2.Zero)
            {
                _joystick.Steer(steer, doubleTap);
            }
            else if (_steer != Vector2.Zero)
            {
                _joystick.Release();
            }
        }

        _steer = steer;
    }

    /// <summary>Lets go of everything held, then matches the manager's bindings to the controls.</summary>
    private void Bind(InputManager? manager)
    {
        foreach (var binding in _buttons)
        {
            if (binding.Held)
            {
                Events.SimulatePointerUp(binding.Button.GameObject);
            }
        }

        if (_steer != Vector2.Zero)
        {
            _joystick?.Release();
        }

        _buttons.Clear();
        foreach (var list in _directions)
        {
            list.Clear();
        }

        Array.Clear(_directionHeld);
        Array.Clear(_directionIgnored);
        _stickIgnored = false;
        _steer = Vector2.Zero;
        _boundTo = manager;
        _boundKeys = manager?.keyBoardControls;
        _boundPads = manager?.joypadControls;
        if (manager is null)
        {
            return;
        }

        _joystick = GetComponentInChildren<UIJoystick>(includeInactive: true);
        _found.Clear();
        GameObject.GetComponentsInChildren(_found, includeInactive: true);
        AddBindings(manager.keyBoardControls);
        AddBindings(manager.joypadControls);
    }

    private void AddBindings(List<InputControl> controls)
    {
        foreach (var control in controls)
        {
            var direction = Array.IndexOf(DirectionActions, control.Action);
            if (direction >= 0)
            {
                _directions[direction].Add(control);
                if (_joystick is null)
                {
                    Log.Warn($"no joystick under {Name}: {Describe(control)} does nothing");
                }

                continue;
            }

            var button = _found.Find(b => b.actionDown == control.Action);
            if (button is null)
            {
                Log.Warn($"no on-screen button sends {control.Action}: {Describe(control)} does nothing");
                continue;
            }

            var binding = _buttons.Find(b => b.Button == button);
            if (binding is null)
            {
                binding = new ButtonBinding(button);
                _buttons.Add(binding);
            }

            binding.Controls.Add(control);
        }
    }

    private static bool AnyDown(List<InputControl> controls, InputState input)
    {
        foreach (var control in controls)
        {
            var down = control.inputType switch
            {
                INPUTTYPE.KEYBOARD => input.IsKeyDown(control.key),
                INPUTTYPE.JOYPAD => input.IsButtonDown(control.button),
                _ => false,
            };
            if (down)
            {
                return true;
            }
        }

        return false;
    }

    private static string Describe(InputControl control) =>
        control.inputType == INPUTTYPE.JOYPAD ? $"pad {control.button}" : $"key {control.key}";

    private sealed class ButtonBinding(UIButton button)
    {
        public UIButton Button { get; } = button;

        public List<InputControl> Controls { get; } = [];

        public bool Held { get; set; }

        // A field, so the gate can update it in place.
        public bool Ignored;
    }
}
