using Tavrik.Engine.Input;
using Tavrik.Game.Contracts;

namespace Tavrik.Game.Input;

/// <summary>
/// Every action's keys and pad buttons. Binding a key or button another action uses swaps the two, so no press ever
/// sends two actions and no action is left without what it had.
/// </summary>
public sealed class ControlBindings(IEnumerable<ControlBinding> rows)
{
    private readonly List<ControlBinding> _rows = [.. rows.Select(r => r.Copy())];

    public IReadOnlyList<ControlBinding> Rows => _rows;

    public ControlBinding? Row(string action)
    {
        foreach (var row in _rows)
        {
            if (row.Action == action)
            {
                return row;
            }
        }

        return null;
    }

    public Key FirstKey(string action) => Row(action) is { Keys: [var key, ..] } ? key : Key.None;

    public GamepadButton? FirstPad(string action) => Row(action) is { Pads: [var pad, ..] } ? pad : null;

    public ControlBindings Copy() => new(_rows);

    public void BindKey(string action, Key key) => Bind(action, key, static row => row.Keys);

    public void BindPad(string action, GamepadButton pad) => Bind(action, pad, static row => row.Pads);

    /// <summary>What the fight's controls read: every action but pause and help, which have keys of their own.</summary>
    public IEnumerable<InputControl> Keyboard =>
        FightRows.SelectMany(row => row.Keys.Select(key => InputControl.Keyboard(row.Action, key)));

    public IEnumerable<InputControl> Joypad =>
        FightRows.SelectMany(row => row.Pads.Select(pad => InputControl.Joypad(row.Action, pad)));

    private IEnumerable<ControlBinding> FightRows => _rows.Where(r => r.Action is not InputActions.Pause and not InputActions.Help);

    /// <summary>Puts <paramref name="value"/> first in the action's list; another action holding it gets the action's old first one.</summary>
    private void Bind<T>(string action, T value, Func<ControlBinding, List<T>> listOf)
        where T : struct, Enum
    {
        if (Row(action) is not { } target)
        {
            return;
        }

        var own = listOf(target);
        if (own.Count > 0 && EqualityComparer<T>.Default.Equals(own[0], value))
        {
            return;
        }

        T? old = own.Count > 0 ? own[0] : null;
        own.Remove(value);
        foreach (var other in _rows)
        {
            var list = listOf(other);
            var at = list.IndexOf(value);
            if (other == target || at < 0)
            {
                continue;
            }

            if (old is { } given && !list.Contains(given))
            {
                list[at] = given;
            }
            else
            {
                list.RemoveAt(at);
            }
        }

        if (own.Count > 0)
        {
            own[0] = value;
        }
        else
        {
            own.Add(value);
        }
    }
}
