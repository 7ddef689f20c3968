namespace Tavrik.Game.Ambient;

/// <summary>One angle (degrees) easing linearly to a target over a time; a new target starts from wherever it stands.</summary>
public struct AngleTween(float start)
{
    private float _from = start;
    private float _to = start;
    private float _seconds;
    private float _elapsed;

    public float Current { get; private set; } = start;

    public readonly float Target => _to;

    public void To(float target, float seconds)
    {
        _from = Current;
        _to = target;
        _seconds = seconds;
        _elapsed = 0f;
        if (seconds <= 0f)
        {
            Current = target;
        }
    }

    public void Advance(float deltaSeconds)
    {
        if (Current == _to)
        {
            return;
        }

        _elapsed += deltaSeconds;
        Current = _elapsed >= _seconds ? _to : _from + ((_to - _from) * (_elapsed / _seconds));
    }
}
