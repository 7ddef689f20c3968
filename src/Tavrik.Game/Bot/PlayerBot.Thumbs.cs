using System.Numerics;
using Tavrik.Game.Contracts;
using Tavrik.Game.Input;
using Tavrik.Game.Player;

namespace Tavrik.Game.Bot;

/// <summary>The bot's thumbs: the stick and the buttons, sent as the touch controls send them.</summary>
public sealed partial class PlayerBot
{
    /// <summary>Lets go of the stick and the defend button, as a player lifting their thumbs.</summary>
    public void LetGo()
    {
        Steer(Vector2.Zero);
        if (_blocking)
        {
            _blocking = false;
            Send(InputActions.Defend, BUTTONSTATE.RELEASE);
        }
    }

    /// <summary>Holds the stick, as a thumb dragging it, detouring round whatever holds the hero up when it makes no headway.</summary>
    private void Steer(Vector2 stick)
    {
        if (stick != Vector2.Zero && PlayerCombat.instance is { } hero)
        {
            stick = AvoidPits(Detour(stick, hero.Transform.Position), hero.Transform.Position);
        }

        if (stick == Vector2.Zero && _stick == Vector2.Zero)
        {
            return;
        }

        _stick = stick;
        _input?.OnTouchScreenJoystickEvent(stick);
    }

    private Vector2 Detour(Vector2 stick, Vector3 position)
    {
        if (Time.Time < _detourUntil)
        {
            return _detourAlongStage ? stick with { X = _detourSide } : stick with { Y = _detourSide };
        }

        if (Time.Time >= _stuckCheck)
        {
            if (Vector3.Distance(position, _stuckFrom) < StuckDistance && _stick != Vector2.Zero)
            {
                _detourSide = _random.Value < 0.5f ? -1f : 1f;

                // Held up walking straight in depth (a prop at the strip's edge), the way round is along the stage.
                _detourAlongStage = stick.X == 0f;
                _detourUntil = Time.Time + DetourSeconds;
            }

            _stuckFrom = position;
            _stuckCheck = Time.Time + StuckSeconds;
        }

        return stick;
    }

    /// <summary>A quick push and release of the stick: it turns the hero without walking it.</summary>
    private void Flick(float x)
    {
        _input?.OnTouchScreenJoystickEvent(new Vector2(x, 0f));
        _input?.OnTouchScreenJoystickEvent(Vector2.Zero);
        _stick = Vector2.Zero;
    }

    private void Send(string action, BUTTONSTATE state) => _input?.OnTouchScreenInputEvent(action, state);
}
