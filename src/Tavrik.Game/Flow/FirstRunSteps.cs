using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Combat;
using Tavrik.Game.Input;
using Tavrik.Game.Player;

namespace Tavrik.Game.Flow;

/// <summary>
/// After the first-run hints close, a strip asks for one move at a time and goes on to the next once the player has
/// done it; the fight runs meanwhile. Another scene ends the practice.
/// </summary>
public sealed class FirstRunSteps : Component, IInputListener
{
    /// <summary>Any push of the stick or a direction key.</summary>
    public const string MoveAction = "Move";

    /// <summary>The hero kicking in the air.</summary>
    public const string JumpKickAction = "JumpKick";

    public List<FirstRunStep> steps = [];

    public GameObject? strip;

    public UiText? text;

    public string doneText = "Well done!";

    /// <summary>Game seconds the closing line stays.</summary>
    public float doneSeconds = 2.5f;

    private int _step = -1;
    private int _count;
    private bool _wasJumpKicking;

    public bool IsRunning => _step >= 0 && _step < steps.Count;

    /// <summary>The step asked for, or -1 when none is.</summary>
    public int CurrentStep => IsRunning ? _step : -1;

    public void Begin()
    {
        CancelInvoke();
        (_step, _count) = (0, 0);
        Show();
    }

    protected override void OnEnable()
    {
        InputManager.Listen(this);
        World.Scenes.SceneLoaded += Stop;
    }

    protected override void OnDisable()
    {
        InputManager.StopListening(this);
        World.Scenes.SceneLoaded -= Stop;
    }

    protected override void Update()
    {
        if (!IsRunning || steps[_step].Action != JumpKickAction)
        {
            return;
        }

        var jumpKicking = PlayerCombat.instance is { playerState.currentState: UNITSTATE.JUMPKICK };
        if (jumpKicking && !_wasJumpKicking)
        {
            Count(JumpKickAction);
        }

        _wasJumpKicking = jumpKicking;
    }

    public void OnInputEvent(string action, BUTTONSTATE buttonState)
    {
        if (buttonState == BUTTONSTATE.PRESS)
        {
            Count(action);
        }
    }

    public void OnDirectionInputEvent(Vector2 dir, bool doubleTapActive)
    {
        if (dir != Vector2.Zero)
        {
            Count(MoveAction);
        }
    }

    // Presses on a paused game or under a popup teach nothing.
    private void Count(string action)
    {
        if (!IsRunning || Time.IsHeld || steps[_step].Action != action || ++_count < steps[_step].Times)
        {
            return;
        }

        (_step, _count) = (_step + 1, 0);
        if (IsRunning)
        {
            Show();
            return;
        }

        if (text is not null)
        {
            text.Text = doneText;
        }

        Invoke(Hide, doneSeconds);
    }

    private void Show()
    {
        if (text is not null)
        {
            text.Text = steps[_step].Text;
        }

        strip?.SetActive(true);
    }

    private void Hide() => strip?.SetActive(false);

    private void Stop(Scene scene)
    {
        CancelInvoke();
        _step = -1;
        Hide();
    }
}
