using Tavrik.Game.Contracts;
using Tavrik.Game.Flow;

namespace Tavrik.Content.Input;

/// <summary>What the first-run hints teach, each move with the keys and pad buttons that do it, from the bindings.</summary>
public static class FirstRunHintText
{
    public const string Title = "HOW TO FIGHT";

    public const string Goal = "Beat every demon in an area, then walk on to the next.";

    /// <summary>How many presses the chain line shows: a chain is the same button pressed again in time.</summary>
    public const int ChainPresses = 3;

    public static IReadOnlyList<InputHelpRow> Rows()
    {
        var (punchKey, punchPad) = (InputHelpText.KeysOf(InputActions.Punch), InputHelpText.PadsOf(InputActions.Punch));
        var (kickKey, kickPad) = (InputHelpText.KeysOf(InputActions.Kick), InputHelpText.PadsOf(InputActions.Kick));
        var (jumpKey, jumpPad) = (InputHelpText.KeysOf(InputActions.Jump), InputHelpText.PadsOf(InputActions.Jump));
        return
        [
            InputHelpText.MoveRow(),
            new("Punch chain", Chain(punchKey), Chain(punchPad)),
            new("Kick", kickKey, kickPad),
            new("Jump kick", $"{jumpKey}, then {kickKey}", $"{jumpPad}, then {kickPad}"),
            new("Defend", $"hold {InputHelpText.KeysOf(InputActions.Defend)}", $"hold {InputHelpText.PadsOf(InputActions.Defend)}"),
            new("Run", $"{InputHelpText.KeysOf(InputActions.Run)} while moving", $"{InputHelpText.PadsOf(InputActions.Run)} while moving"),
        ];
    }

    public const string StepsTitle = "TRY IT";

    /// <summary>The practice after the hints: each line of the hints in turn, done once (the chain in a row).</summary>
    public static List<FirstRunStep> Steps()
    {
        (string Action, int Times)[] doneBy =
        [
            (FirstRunSteps.MoveAction, 1), (InputActions.Punch, ChainPresses), (InputActions.Kick, 1), (FirstRunSteps.JumpKickAction, 1),
            (InputActions.Defend, 1), (InputActions.Run, 1),
        ];
        return [.. Rows().Zip(doneBy, (row, step) => new FirstRunStep($"{row.Label}:  {row.Keys}  \u00B7  {row.Pad}", step.Action, step.Times))];
    }

    /// <summary>The last line: how to see the controls again.</summary>
    public static string HelpLine => $"Press {InputHelpText.HelpKeyName} in a fight to see all the controls again.";

    private static string Chain(string button) => string.Join(" ", Enumerable.Repeat(button, ChainPresses));
}
