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
        var explicitTarget = ExplicitNeighbour(direction);
        if (explicitTarget is not null)
        {
            return IsNavigable(explicitTarget) ? explicitTarget : null;
        }

        return FindNearest(direction);
    }

    internal UiSelectable? ExplicitNeighbour(UiDirection direction) => direction switch
    {
        UiDirection.Up => SelectOnUp,
        UiDirection.Down => SelectOnDown,
        UiDirection.Left => SelectOnLeft,
        _ => SelectOnRight,
    };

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

    // The nearest navigable element in that direction, as the navigator would choose within a page.
    private UiSelectable? FindNearest(UiDirection direction)
    {
        var self = GetComponent<RectTransform>();
        if (self is null)
        {
            return null;
        }

        var from = self.GetCanvasRect();
        UiSelectable? best = null;
        var bestCost = float.PositiveInfinity;
        foreach (var candidate in Events.Selectables)
        {
            if (candidate == this || !IsNavigable(candidate) || candidate.GetComponent<RectTransform>() is not { } rect)
            {
                continue;
            }

            var cost = UiSpatialNavigation.Cost(from, rect.GetCanvasRect(), direction);
            if (cost < bestCost)
            {
                bestCost = cost;
                best = candidate;
            }
        }

        return best;
    }
}
