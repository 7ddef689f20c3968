using Tavrik.Engine.Core;
using Tavrik.Engine.Input;
using Tavrik.Engine.UI;
using Tavrik.Game.Input;

namespace Tavrik.Game.Menus;

/// <summary>
/// The controls page: shows every action's keys and pad buttons; pressing a cell waits for the next key (or pad
/// button) and binds it, swapping with the action that had it. While it waits it takes every key from the menus,
/// so neither the navigation nor the back key acts on that press; the back key cancels.
/// </summary>
public sealed class ControlsPage : Component
{
    private static readonly Key[] AllKeys = [.. Enum.GetValues<Key>().Where(k => k != Key.None)];
    private static readonly GamepadButton[] AllButtons = Enum.GetValues<GamepadButton>();

    public List<ControlsPageRow> rows = [];

    public UiText? prompt;

    public Func<ControlBinding, string> describeKeys = _ => "";

    public Func<ControlBinding, string> describePads = _ => "";

    /// <summary>Keys the window keeps (fullscreen, screenshot): never bound.</summary>
    public Key[] reservedKeys = [];

    public string idlePrompt = "";

    public string keyPrompt = "";

    public string padPrompt = "";

    public string waitingCell = "...";

    private string? _waitingFor;
    private bool _waitingForPad;
    private int _askedInFrame;
    private int _shownVersion = -1;

    public bool IsWaiting => _waitingFor is not null;

    /// <summary>Waits for the key (or pad button) to bind to the action; a press in this same frame does not count.</summary>
    public void Ask(string action, bool pad)
    {
        _waitingFor = action;
        _waitingForPad = pad;
        _askedInFrame = Time.FrameCount;
        UiNavigator.Of(World).TakeKeys(this);
        Show();
    }

    public void ResetToDefaults()
    {
        StopWaiting();
        PlayerControls.ResetToDefaults();
    }

    protected override void OnEnable() => Show();

    protected override void OnDisable() => StopWaiting();

    protected override void Update()
    {
        if (_waitingFor is { } action && Time.FrameCount > _askedInFrame)
        {
            Listen(action, World.Input);
        }

        if (_shownVersion != PlayerControls.Version)
        {
            Show();
        }
    }

    private void Listen(string action, InputState input)
    {
        if (BackKey.WasPressed(input))
        {
            StopWaiting();
            return;
        }

        if (_waitingForPad)
        {
            foreach (var button in AllButtons)
            {
                if (input.WasButtonPressed(button))
                {
                    StopWaiting();
                    PlayerControls.BindPad(action, button);
                    return;
                }
            }

            return;
        }

        foreach (var key in AllKeys)
        {
            if (input.WasKeyPressed(key) && Array.IndexOf(reservedKeys, key) < 0)
            {
                StopWaiting();
                PlayerControls.BindKey(action, key);
                return;
            }
        }
    }

    private void StopWaiting()
    {
        if (_waitingFor is null)
        {
            return;
        }

        _waitingFor = null;
        UiNavigator.Of(World).GiveBackKeys(this);
        Show();
    }

    private void Show()
    {
        _shownVersion = PlayerControls.Version;
        var bindings = PlayerControls.Current;
        foreach (var row in rows)
        {
            if (bindings.Row(row.Action) is not { } binding)
            {
                continue;
            }

            var waiting = row.Action == _waitingFor;
            row.Keys.Text = waiting && !_waitingForPad ? waitingCell : describeKeys(binding);
            row.Pads.Text = waiting && _waitingForPad ? waitingCell : describePads(binding);
        }

        if (prompt is not null)
        {
            prompt.Text = _waitingFor is null ? idlePrompt : _waitingForPad ? padPrompt : keyPrompt;
        }
    }
}
