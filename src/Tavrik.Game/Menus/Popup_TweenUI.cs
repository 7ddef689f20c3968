using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;

namespace Tavrik.Game.Menus;

/// <summary>
/// A popup's entrance: elements drop, rise, slide and pop in one after another. It runs on real time, since most
/// popups hold the game clock; the faded elements fade back in instead of staying invisible.
/// </summary>
public sealed class Popup_TweenUI : Component
{
    public const float Seconds = 0.25f;
    public const float StartDelay = 0.1f;
    public const float MoveStep = 0.2f;
    public const float NextStep = 0.1f;
    public const float DropHeight = 1000f;
    public const float SlideWidth = 2000f;

    public static Popup_TweenUI? _instance;

    public GameObject? popupScale;

    public List<GameObject?> ScaleObj = [];

    public List<GameObject?> MoveObj = [];

    public List<GameObject?> MoveObj_FromDown = [];

    public List<GameObject?> MoveObj_FromRight = [];

    public List<GameObject?> MoveObj_FromLeft = [];

    public List<GameObject?> AlphaObjs = [];

    public float _delay;

    private readonly Dictionary<RectTransform, Vector2> _restingPlaces = [];

    protected override void OnEnable()
    {
        _instance = this;
        foreach (var obj in AlphaObjs)
        {
            if (obj?.GetComponent<UiGraphic>() is { } graphic)
            {
                graphic.Alpha = 0f;
            }
        }

        _delay = StartDelay;
        World.Scheduler.ScheduleRealtime(this, Call_TweenIn, 0f);
    }

    protected override void OnDisable() => Call_TweenOut();

    public void Call_TweenIn()
    {
        var tweens = Tweener.Of(World);
        _delay = 0f;
        GameObject.SetActive(true);
        foreach (var obj in ScaleObj)
        {
            obj?.Transform.LocalScale = Vector3.Zero;
        }

        // The body waits for the drops at nothing, rather than showing whole and then vanishing to grow.
        popupScale?.Transform.LocalScale = Vector3.Zero;

        foreach (var obj in MoveObj)
        {
            if (Slide(tweens, obj, new Vector2(0f, DropHeight)))
            {
                _delay += MoveStep;
            }
        }

        if (popupScale is not null)
        {
            tweens.Scale(popupScale.Transform, Vector3.One, Seconds).SetFrom(Vector3.Zero).SetEase(Ease.Spring).SetDelay(_delay);
        }

        foreach (var obj in ScaleObj)
        {
            if (obj is not null)
            {
                tweens.Scale(obj.Transform, Vector3.One, Seconds).SetFrom(Vector3.Zero).SetEase(Ease.Spring).SetDelay(_delay);
                _delay += NextStep;
            }
        }

        // The faded elements (the shade) come back from the start, under everything else's entrance.
        foreach (var obj in AlphaObjs)
        {
            if (obj?.GetComponent<UiGraphic>() is { } graphic)
            {
                tweens.Alpha(graphic, 1f, Seconds).SetFrom(0f);
            }
        }

        Slides(tweens, MoveObj_FromDown, new Vector2(0f, -DropHeight));
        Slides(tweens, MoveObj_FromLeft, new Vector2(-SlideWidth, 0f));
        Slides(tweens, MoveObj_FromRight, new Vector2(SlideWidth, 0f));
    }

    /// <summary>No exit animation: the panel goes at once, and anything still moving is put to rest.</summary>
    public void Call_TweenOut()
    {
        World.Scheduler.CancelAll(this);
        var tweens = Tweener.Of(World);
        foreach (var (rect, rest) in _restingPlaces)
        {
            tweens.Cancel(rect);
            rect.AnchoredPosition = rest;
        }

        RestScale(tweens, popupScale);
        foreach (var obj in ScaleObj)
        {
            RestScale(tweens, obj);
        }
    }

    private static void RestScale(Tweener tweens, GameObject? obj)
    {
        if (obj is not null)
        {
            tweens.Cancel(obj.Transform);
            obj.Transform.LocalScale = Vector3.One;
        }
    }

    private void Slides(Tweener tweens, List<GameObject?> objects, Vector2 offset)
    {
        foreach (var obj in objects)
        {
            if (Slide(tweens, obj, offset))
            {
                _delay += NextStep;
            }
        }
    }

    private bool Slide(Tweener tweens, GameObject? obj, Vector2 offset)
    {
        if (obj?.GetComponent<RectTransform>() is not { } rect)
        {
            return false;
        }

        if (!_restingPlaces.TryGetValue(rect, out var rest))
        {
            rest = rect.AnchoredPosition;
            _restingPlaces[rect] = rest;
        }

        // Off screen until its turn, rather than showing at rest and then jumping away.
        rect.AnchoredPosition = rest + offset;
        tweens.Move(rect, rest, Seconds).SetFrom(rest + offset).SetEase(Ease.EaseOutCirc).SetDelay(_delay);
        return true;
    }
}
