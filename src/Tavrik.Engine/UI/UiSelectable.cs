using System.Numerics;
using Tavrik.Engine.Core;

namespace Tavrik.Engine.UI;

/// <summary>
/// Base of interactive elements: an interactable flag, the tint of a target graphic for each state, and neighbours
/// for keyboard and pad navigation. Tints fade on real time, so they work while the game is paused.
/// </summary>
public abstract class UiSelectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private UiEventSystem? _events;
    private int _pressCount;
    private bool _snapTint = true;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic the state colours tint; defaults to a graphic on this object.</summary>
    public UiGraphic? TargetGraphic { get; set; }

    public UiColor NormalColor { get; set; } = UiColor.White;

    public UiColor HighlightedColor { get; set; } = new(0.92f, 0.92f, 0.92f);

    public UiColor PressedColor { get; set; } = new(0.75f, 0.75f, 0.75f);

    public UiColor DisabledColor { get; set; } = new(0.7f, 0.7f, 0.7f, 0.55f);

    /// <summary>Real seconds a tint takes to change; 0 switches at once.</summary>
    public float FadeSeconds { get; set; } = 0.08f;

    /// <summary>Explicit neighbours; where one is missing, the nearest selectable in that direction is used.</summary>
    public UiSelectable? SelectOnUp { get; set; }

    public UiSelectable? SelectOnDown { get; set; }

    public UiSelectable? SelectOnLeft { get; set; }

    public UiSelectable? SelectOnRight { get; set; }

    /// <summary>True between a pointer (or simulated) down on this element and its release.</summary>
    public bool IsPressed => _pressCount > 0;

    protected UiEventSystem Events => _events ??= UiEventSystem.Of(World);

    public virtual void OnPointerDown(UiPointerEventData eventData) => _pressCount++;

    public virtual void OnPointerUp(UiPointerEventData eventData) => _pressCount = Math.Max(0, _pressCount - 1);

    /// <summary>The neighbour navigation would move to, or null.</summary>
    public UiSelectable? FindSelectable(UiDirection direction)
    {
        var explicitTarget = direction switch
        {
            UiDirection.Up => SelectOnUp,
            UiDirection.Down => SelectOnDown,
            UiDirection.Left => SelectOnLeft,
            _ => SelectOnRight,
        };
        if (explicitTarget is not null)
        {
            return IsNavigable(explicitTarget) ? explicitTarget : null;
        }

        return FindNearest(direction);
    }

    protected internal override void OnEnable()
    {
        Events.Register(this);
        _snapTint = true;
    }

    protected internal override void OnDisable()
    {
        Events.Unregister(this);
        _pressCount = 0;
    }

    protected internal override void Update() => UpdateTint();

    private void UpdateTint()
    {
        var graphic = TargetGraphic ??= GetComponent<UiGraphic>();
        if (graphic is null || graphic.IsDestroyed)
        {
            return;
        }

        var target = CurrentStateColor();
        if (_snapTint || FadeSeconds <= 0f)
        {
            _snapTint = false;
            graphic.Tint = target;
            return;
        }

        var t = Math.Clamp(Time.UnscaledDeltaTime / FadeSeconds, 0f, 1f);
        graphic.Tint = UiColor.Lerp(graphic.Tint, target, t);
    }

    private UiColor CurrentStateColor()
    {
        if (!Interactable)
        {
            return DisabledColor;
        }

        if (IsPressed)
        {
            return PressedColor;
        }

        return Events.IsHovering(GameObject) || Events.Selected == GameObject ? HighlightedColor : NormalColor;
    }

    private static bool IsNavigable(UiSelectable selectable) => selectable.IsActiveAndEnabled && selectable.Interactable;

    // Scores candidates ahead of this element's edge by closeness, favouring those straight ahead.
    private UiSelectable? FindNearest(UiDirection direction)
    {
        var self = GetComponent<RectTransform>();
        if (self is null)
        {
            return null;
        }

        var axis = direction switch
        {
            UiDirection.Up => Vector2.UnitY,
            UiDirection.Down => -Vector2.UnitY,
            UiDirection.Left => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };
        var bounds = self.GetCanvasRect();
        var origin = bounds.Center + (axis * bounds.Size * 0.5f);
        UiSelectable? best = null;
        var bestScore = 0f;
        foreach (var candidate in Events.Selectables)
        {
            if (candidate == this || !IsNavigable(candidate) || candidate.GetComponent<RectTransform>() is not { } rect)
            {
                continue;
            }

            var offset = rect.GetCanvasRect().Center - origin;
            var ahead = Vector2.Dot(axis, offset);
            if (ahead <= 0f)
            {
                continue;
            }

            var score = ahead / Math.Max(offset.LengthSquared(), 1e-4f);
            if (score > bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }

        return best;
    }
}
