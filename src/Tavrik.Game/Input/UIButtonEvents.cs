using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Contracts;

namespace Tavrik.Game.Input;

/// <summary>
/// Sounds and keyboard navigation of a menu button: a sound on press and on selection, the first selection of its
/// menu, and "Up"/"Down"/"Left"/"Right" actions moving the selection to the selected element's neighbour.
/// </summary>
public sealed class UIButtonEvents : Component, ISelectHandler, ISubmitHandler, IPointerDownHandler
{
    /// <summary>Selections this soon after the menu opened are silent: the menu selecting its first button is not a move.</summary>
    public const float SelectSoundDelay = 0.1f;

    public bool selectOnStart;

    public string SFXOnButtonPress = "";

    public string SFXOnButtonSelect = "";

    public InputManager? inputManager;

    /// <summary>Real time the menu opened: menus also open while the game is paused.</summary>
    public float menuOpenTime;

    private UiEventSystem? _events;
    private GameObject? _pendingSelection;
    private int _pendingFrame;

    private UiEventSystem Events => _events ??= UiEventSystem.Of(World);

    public void OnSelect()
    {
        if (Time.RealTime - menuOpenTime > SelectSoundDelay)
        {
            MenuSounds.Play(SFXOnButtonSelect);
        }
    }

    public void OnDeselect()
    {
    }

    public void OnSubmit() => MenuSounds.Play(SFXOnButtonPress);

    public void OnPointerDown(UiPointerEventData eventData) => MenuSounds.Play(SFXOnButtonPress);

    protected override void OnEnable()
    {
        menuOpenTime = (float)Time.RealTime;
        InputManager.onInputEvent += OnInputEvent;
        inputManager = InputManager.Resolve(World, inputManager);
        if (selectOnStart)
        {
            Events.SetSelected(GameObject);
        }
    }

    protected override void OnDisable()
    {
        InputManager.onInputEvent -= OnInputEvent;
        _pendingSelection = null;
    }

    protected override void Update()
    {
        if (_pendingSelection is { } next && Time.FrameCount > _pendingFrame)
        {
            _pendingSelection = null;
            if (next.ActiveInHierarchy)
            {
                Events.SetSelected(next);
            }
        }

        if (selectOnStart && Events.Selected is null && inputManager.IsAlive()
            && inputManager.inputType is INPUTTYPE.KEYBOARD or INPUTTYPE.JOYPAD)
        {
            Events.SetSelected(GameObject);
        }
    }

    private void OnInputEvent(string action, BUTTONSTATE buttonState)
    {
        UiDirection direction;
        switch (action)
        {
            case InputActions.Up:
                direction = UiDirection.Up;
                break;
            case InputActions.Down:
                direction = UiDirection.Down;
                break;
            case InputActions.Left:
                direction = UiDirection.Left;
                break;
            case InputActions.Right:
                direction = UiDirection.Right;
                break;
            default:
                return;
        }

        // One frame later, so the press that moved the selection is not also taken by the newly selected element.
        var next = Events.Selected?.GetComponent<UiSelectable>()?.FindSelectable(direction);
        if (next is not null)
        {
            _pendingSelection = next.GameObject;
            _pendingFrame = Time.FrameCount;
        }
    }
}
