using System.Numerics;
using Tavrik.Engine.Core;

namespace Tavrik.Engine.UI;

/// <summary>
/// One running animation of a value toward a target. The start value is read when the delay has passed, unless
/// <see cref="SetFrom(float)"/> gave one. A tween whose target object is destroyed stops quietly.
/// </summary>
public sealed class Tween
{
    private readonly TweenProperty _property;
    private readonly object? _target;
    private readonly GameObject? _owner;
    private readonly Action<float>? _onValue;
    private readonly Vector4 _to;
    private readonly float _seconds;
    private Vector4 _from;
    private bool _hasFrom;
    private bool _started;
    private float _delayLeft;
    private float _elapsed;
    private Ease _ease = Ease.Linear;
    private Action? _onComplete;

    internal Tween(TweenProperty property, object? target, GameObject? owner, Vector4 to, float seconds, int createdFrame, Action<float>? onValue = null)
    {
        _property = property;
        _target = target;
        _owner = owner;
        _to = to;
        _seconds = seconds;
        _onValue = onValue;
        CreatedFrame = createdFrame;
    }

    /// <summary>False once the tween has completed or was cancelled.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Real time (the default) keeps running while the game's time scale is 0.</summary>
    public bool IsRealtime { get; private set; } = true;

    internal int CreatedFrame { get; }

    public Tween SetDelay(float seconds)
    {
        _delayLeft = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        _ease = ease;
        return this;
    }

    public Tween SetFrom(float from) => From(new Vector4(from, 0f, 0f, 0f));

    public Tween SetFrom(Vector2 from) => From(new Vector4(from, 0f, 0f));

    public Tween SetFrom(Vector3 from) => From(new Vector4(from, 0f));

    /// <summary>True runs on real time; false on game time (scene tweens that should pause with the game).</summary>
    public Tween SetRealtime(bool realtime)
    {
        IsRealtime = realtime;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Stops where it is, without the completion call.</summary>
    public void Cancel() => IsActive = false;

    internal bool Targets(object target) => IsActive && (ReferenceEquals(_target, target) || ReferenceEquals(_owner, target));

    internal static Tween Inactive() => new(TweenProperty.Value, null, null, default, 0f, 0) { IsActive = false };

    /// <summary>Moves the tween on by that many seconds; false once it is finished.</summary>
    internal bool Advance(float deltaSeconds)
    {
        if (!IsActive)
        {
            return false;
        }

        if (_owner is { IsDestroyed: true })
        {
            IsActive = false;
            return false;
        }

        if (!_started)
        {
            _delayLeft -= deltaSeconds;
            if (_delayLeft > 0f)
            {
                return true;
            }

            _started = true;
            if (!_hasFrom)
            {
                _from = Read();
            }

            // The part of this frame after the delay ended already counts.
            deltaSeconds = -_delayLeft;
            _delayLeft = 0f;
        }

        _elapsed += deltaSeconds;
        var progress = _seconds > 0f ? Math.Min(1f, _elapsed / _seconds) : 1f;
        var eased = Easing.Evaluate(_ease, progress);
        Write(_from + ((_to - _from) * eased));
        if (progress < 1f)
        {
            return true;
        }

        IsActive = false;
        _onComplete?.Invoke();
        return false;
    }

    private Tween From(Vector4 from)
    {
        _from = from;
        _hasFrom = true;
        return this;
    }

    private Vector4 Read() => _target switch
    {
        Transform t when _property == TweenProperty.Scale => new Vector4(t.LocalScale, 0f),
        Transform t when _property == TweenProperty.LocalPosition => new Vector4(t.LocalPosition, 0f),
        Transform t when _property == TweenProperty.Rotation => new Vector4(EulerOf(t.LocalRotation), 0f),
        RectTransform r when _property == TweenProperty.AnchoredPosition => new Vector4(r.AnchoredPosition, 0f, 0f),
        RectTransform r when _property == TweenProperty.SizeDelta => new Vector4(r.SizeDelta, 0f, 0f),
        UiGraphic g => new Vector4(g.Alpha, 0f, 0f, 0f),
        _ => _from,
    };

    private void Write(Vector4 value)
    {
        switch (_target)
        {
            case Transform t when _property == TweenProperty.Scale:
                t.LocalScale = new Vector3(value.X, value.Y, value.Z);
                break;
            case Transform t when _property == TweenProperty.LocalPosition:
                t.LocalPosition = new Vector3(value.X, value.Y, value.Z);
                break;
            case Transform t when _property == TweenProperty.Rotation:
                t.LocalRotation = QuaternionMath.Euler(value.X, value.Y, value.Z);
                break;
            case RectTransform r when _property == TweenProperty.AnchoredPosition:
                r.AnchoredPosition = new Vector2(value.X, value.Y);
                break;
            case RectTransform r when _property == TweenProperty.SizeDelta:
                r.SizeDelta = new Vector2(value.X, value.Y);
                break;
            case UiGraphic g:
                g.Alpha = value.X;
                break;
            default:
                _onValue?.Invoke(value.X);
                break;
        }
    }

    /// <summary>Euler angles in degrees, the inverse of <see cref="QuaternionMath.Euler"/>.</summary>
    internal static Vector3 EulerOf(Quaternion q)
    {
        const float toDegrees = 180f / MathF.PI;
        var sinPitch = Math.Clamp(2f * ((q.W * q.X) - (q.Y * q.Z)), -1f, 1f);
        var pitch = MathF.Asin(sinPitch);
        var yaw = MathF.Atan2(2f * ((q.W * q.Y) + (q.X * q.Z)), 1f - (2f * ((q.X * q.X) + (q.Y * q.Y))));
        var roll = MathF.Atan2(2f * ((q.W * q.Z) + (q.X * q.Y)), 1f - (2f * ((q.X * q.X) + (q.Z * q.Z))));
        return new Vector3(pitch, yaw, roll) * toDegrees;
    }
}
