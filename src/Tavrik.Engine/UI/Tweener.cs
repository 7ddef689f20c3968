using System.Numerics;
using Tavrik.Engine.Core;

namespace Tavrik.Engine.UI;

/// <summary>
/// Runs the world's tweens each frame, after the update. A tween made during a frame shows its start value in that
/// same frame and starts counting time from the next one. Tweens run on real time unless told otherwise.
/// </summary>
public sealed class Tweener : IEngineSystem
{
    private readonly World _world;
    private readonly List<Tween> _tweens = [];

    private Tweener(World world) => _world = world;

    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var tween in _tweens)
            {
                count += tween.IsActive ? 1 : 0;
            }

            return count;
        }
    }

    /// <summary>The world's tweener, created on first use.</summary>
    public static Tweener Of(World world)
    {
        var system = world.GetSystem<Tweener>();
        if (system is null)
        {
            system = new Tweener(world);
            world.AddSystem(system);
        }

        return system;
    }

    public Tween Scale(Transform target, Vector3 to, float seconds) =>
        Add(TweenProperty.Scale, target, target.GameObject, new Vector4(to, 0f), seconds);

    public Tween MoveLocal(Transform target, Vector3 to, float seconds) =>
        Add(TweenProperty.LocalPosition, target, target.GameObject, new Vector4(to, 0f), seconds);

    /// <summary>Turns to the given Euler angles (degrees) by interpolating the angles, so a turn of 360 spins once.</summary>
    public Tween Rotate(Transform target, Vector3 eulerTo, float seconds) =>
        Add(TweenProperty.Rotation, target, target.GameObject, new Vector4(eulerTo, 0f), seconds);

    /// <summary>Moves a UI element's anchored position.</summary>
    public Tween Move(RectTransform target, Vector2 toAnchoredPosition, float seconds) =>
        Add(TweenProperty.AnchoredPosition, target, target.GameObject, new Vector4(toAnchoredPosition, 0f, 0f), seconds);

    /// <summary>Changes a UI element's size delta (its size, for fixed anchors).</summary>
    public Tween Size(RectTransform target, Vector2 toSizeDelta, float seconds) =>
        Add(TweenProperty.SizeDelta, target, target.GameObject, new Vector4(toSizeDelta, 0f, 0f), seconds);

    public Tween Alpha(UiGraphic target, float to, float seconds) =>
        Add(TweenProperty.Alpha, target, target.GameObject, new Vector4(to, 0f, 0f, 0f), seconds);

    /// <summary>Calls <paramref name="onUpdate"/> with the eased value every frame; an owner stops it when destroyed.</summary>
    public Tween Value(float from, float to, float seconds, Action<float> onUpdate, GameObject? owner = null) =>
        Add(TweenProperty.Value, null, owner, new Vector4(to, 0f, 0f, 0f), seconds, onUpdate).SetFrom(from);

    /// <summary>Stops every tween of that target: a transform, rect, graphic, or an object (all tweens it owns).</summary>
    public void Cancel(object target)
    {
        foreach (var tween in _tweens)
        {
            if (tween.Targets(target))
            {
                tween.Cancel();
            }
        }
    }

    public bool IsTweening(object target)
    {
        foreach (var tween in _tweens)
        {
            if (tween.Targets(target))
            {
                return true;
            }
        }

        return false;
    }

    void IEngineSystem.Animate()
    {
        var clock = _world.Time;
        // Index loop over a growing list: a completion may start the next tween, which shows its start value at once.
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            var delta = tween.CreatedFrame == clock.FrameCount ? 0f : tween.IsRealtime ? clock.UnscaledDeltaTime : clock.FrameDeltaTime;
            try
            {
                tween.Advance(delta);
            }
            catch (Exception error)
            {
                tween.Cancel();
                _world.Log.Error($"tween callback failed: {error.GetType().Name}: {error.Message}");
            }
        }

        _tweens.RemoveAll(static t => !t.IsActive);
    }

    private Tween Add(TweenProperty property, object? target, GameObject? owner, Vector4 to, float seconds, Action<float>? onValue = null)
    {
        if (!float.IsFinite(to.X) || !float.IsFinite(to.Y) || !float.IsFinite(to.Z) || !float.IsFinite(seconds))
        {
            _world.Log.Warn($"tween of {owner?.Name ?? "a value"} ignored: non-finite target or duration");
            return Tween.Inactive();
        }

        var tween = new Tween(property, target, owner, to, Math.Max(0f, seconds), _world.Time.FrameCount, onValue);
        _tweens.Add(tween);
        return tween;
    }
}
