using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Tavrik.Engine.Core;

namespace Tavrik.Engine.UI;

/// <summary>
/// Keyboard and pad navigation over the open pages and popups: keeps the event system's selection on a shown,
/// interactable element of the topmost <see cref="UiNavigationGroup"/>, moves it to the nearest element in a direction,
/// presses it, and presses the group's back button. Presses take the same path as a touch (a simulated click).
/// Pointing at a button with the pointer hides the highlight; the next navigation shows it again before it moves anything.
/// </summary>
public sealed class UiNavigator : IEngineSystem
{
    // Smaller than this on the canvas (popping in from scale 0, say), an element does not count as shown.
    private const float MinShownSize = 1f;

    private readonly World _world;
    private readonly UiEventSystem _events;
    private readonly List<UiNavigationGroup> _groups = [];
    private UiNavigationGroup? _group;
    private int _usedInFrame = -1;
    private Vector2? _lastPointer;

    // The selection is a stand-in taken while no first choice was shown (pages whose buttons pop in one by one).
    private bool _standIn;

    private object? _keysTakenBy;
    private int _keysGivenBackIn = -1;

    private UiNavigator(World world)
    {
        _world = world;
        _events = UiEventSystem.Of(world);
    }

    /// <summary>The open group drawn on top, which has the navigation; null while no page or popup is open.</summary>
    public UiNavigationGroup? ActiveGroup => FindTopGroup();

    /// <summary>True while a page or popup takes the navigation keys, so game controls should leave them alone.</summary>
    public bool HasFocus => FindTopGroup() is not null;

    /// <summary>
    /// True while something (a key-binding prompt) takes every key, and in the frame it gives them back, so the press
    /// it waited for neither navigates nor goes back.
    /// </summary>
    public bool KeysTaken => _keysTakenBy is not null || _keysGivenBackIn == _world.Time.FrameCount;

    public void TakeKeys(object owner) => _keysTakenBy = owner;

    public void GiveBackKeys(object owner)
    {
        if (ReferenceEquals(_keysTakenBy, owner))
        {
            _keysTakenBy = null;
            _keysGivenBackIn = _world.Time.FrameCount;
        }
    }

    /// <summary>Real time the active group last changed, so a press right after a page opens can be told from a deliberate one.</summary>
    public double ActiveSince { get; private set; }

    /// <summary>False after the pointer moves onto a button or presses, until navigation is used again.</summary>
    public bool HighlightVisible { get; private set; } = true;

    /// <summary>The selected element while its highlight shows; null when there is nothing to highlight.</summary>
    public GameObject? Highlighted => HighlightVisible && _group is not null && _group.IsActiveAndEnabled ? _events.Selected : null;

    /// <summary>The world's navigator, created on first use.</summary>
    public static UiNavigator Of(World world)
    {
        var navigator = world.GetSystem<UiNavigator>();
        if (navigator is null)
        {
            navigator = new UiNavigator(world);
            world.AddSystem(navigator);
        }

        return navigator;
    }

    // After the frame's page changes, so the frame that opens a page already draws its selection.
    void IEngineSystem.EndOfFrame()
    {
        // Only a pointer moved onto a button (or pressed) takes over: a pointer resting or wandering over the page
        // background, or the window's first pointer reading, leaves the highlight up.
        var input = _world.Input;
        var moved = _lastPointer is { } last && last != input.PointerPosition;
        _lastPointer = input.PointerPosition;
        var pointing = moved && _events.Hovered?.GetComponentInParent<UiSelectable>() is not null;
        if (_usedInFrame != _world.Time.FrameCount && (pointing || input.PointerPressed))
        {
            HighlightVisible = false;
        }

        Refresh();
    }

    /// <summary>Follows page changes: a newly topmost group gets its default (or the selection it had when covered).</summary>
    public void Refresh()
    {
        var top = FindTopGroup();
        if (top != _group)
        {
            if (_group.IsAlive() && _group.IsActiveAndEnabled)
            {
                _group.CoveredSelection = SelectedIn(_group);
            }

            _group = top;
            _standIn = false;
            ActiveSince = _world.Time.RealTime;
            if (top is not null && IsNavigable(top.CoveredSelection, top))
            {
                _events.SetSelected(top.CoveredSelection!.GameObject);
            }
        }

        if (top is null)
        {
            return;
        }

        if (SelectedIn(top) is null)
        {
            var choice = FirstShownChoice(top);
            _standIn = choice is null;
            _events.SetSelected((choice ?? FindTopLeft(top))?.GameObject);
        }
        else if (_standIn && FirstShownChoice(top) is { } choice)
        {
            _standIn = false;
            _events.SetSelected(choice.GameObject);
        }
    }

    /// <summary>Moves the selection to the nearest element that way (a selected slider steps instead); false when nothing moved or showed.</summary>
    public bool Move(UiDirection direction)
    {
        if (!BeginUse(out var group))
        {
            return false;
        }

        var current = SelectedIn(group);
        if (!HighlightVisible)
        {
            HighlightVisible = true;
            if (current is not null)
            {
                return true;
            }
        }

        // A selected slider takes left and right itself; up and down leave it.
        if (current is UiSlider slider && direction is UiDirection.Left or UiDirection.Right)
        {
            slider.StepBy(direction == UiDirection.Left ? -1 : 1);
            return true;
        }

        var next = current is null ? FirstShownChoice(group) ?? FindTopLeft(group) ?? ShownBackButton(group) : FindNeighbour(current, group, direction);
        if (next is null)
        {
            return false;
        }

        _events.SetSelected(next.GameObject);
        return true;
    }

    /// <summary>Presses the selected element as a click would; while the highlight is hidden it only shows it.</summary>
    public bool Press()
    {
        if (!BeginUse(out var group))
        {
            return false;
        }

        if (!HighlightVisible)
        {
            HighlightVisible = true;
            return false;
        }

        // A slider is set with left and right; a simulated click would land on its middle and halve it.
        var selected = SelectedIn(group);
        if (selected is null or UiSlider)
        {
            return false;
        }

        _events.SimulateClick(selected.GameObject);
        return true;
    }

    /// <summary>Presses the topmost page's back button; false when it has none (or it is hidden), so the caller can do otherwise.</summary>
    public bool TryGoBack()
    {
        if (!BeginUse(out var group) || ShownBackButton(group) is not { } back)
        {
            return false;
        }

        _events.SimulateClick(back.GameObject);
        return true;
    }

    internal void Register(UiNavigationGroup group)
    {
        if (!_groups.Contains(group))
        {
            _groups.Add(group);
        }
    }

    internal void Unregister(UiNavigationGroup group) => _groups.Remove(group);

    private bool BeginUse([NotNullWhen(true)] out UiNavigationGroup? group)
    {
        Refresh();
        group = _group;
        if (group is null)
        {
            return false;
        }

        _usedInFrame = _world.Time.FrameCount;
        _standIn = false;
        return true;
    }

    private UiSelectable? SelectedIn(UiNavigationGroup group)
    {
        var selected = _events.Selected?.GetComponent<UiSelectable>();
        return IsNavigable(selected, group) ? selected : null;
    }

    private UiButton? ShownBackButton(UiNavigationGroup group) => IsNavigable(group.BackButton, group) ? group.BackButton : null;

    private static UiSelectable? FirstShownChoice(UiNavigationGroup group)
    {
        foreach (var choice in group.FirstChoices)
        {
            if (IsNavigable(choice, group))
            {
                return choice;
            }
        }

        return null;
    }

    // The highest (then leftmost) shown element other than the back button, which is never where a page starts.
    private UiSelectable? FindTopLeft(UiNavigationGroup group)
    {
        UiSelectable? best = null;
        var bestCentre = Vector2.Zero;
        var candidates = _events.Selectables;
        for (var i = 0; i < candidates.Count; i++)
        {
            var candidate = candidates[i];
            if (candidate == group.BackButton || !IsNavigable(candidate, group))
            {
                continue;
            }

            var centre = candidate.GetComponent<RectTransform>()!.GetCanvasRect().Center;
            if (best is null || centre.Y > bestCentre.Y + MinShownSize || (MathF.Abs(centre.Y - bestCentre.Y) <= MinShownSize && centre.X < bestCentre.X))
            {
                best = candidate;
                bestCentre = centre;
            }
        }

        return best;
    }

    private UiSelectable? FindNeighbour(UiSelectable current, UiNavigationGroup group, UiDirection direction)
    {
        var linked = current.ExplicitNeighbour(direction);
        if (linked is not null)
        {
            return IsNavigable(linked, group) ? linked : null;
        }

        var from = current.GetComponent<RectTransform>()!.GetCanvasRect();
        UiSelectable? best = null;
        var bestCost = float.PositiveInfinity;
        var candidates = _events.Selectables;
        for (var i = 0; i < candidates.Count; i++)
        {
            var candidate = candidates[i];
            if (candidate == current || !IsNavigable(candidate, group))
            {
                continue;
            }

            var cost = UiSpatialNavigation.Cost(from, candidate.GetComponent<RectTransform>()!.GetCanvasRect(), direction);
            if (cost < bestCost)
            {
                bestCost = cost;
                best = candidate;
            }
        }

        return best;
    }

    // Shown means active, interactable, inside the group, of a real size and at least partly on the canvas.
    private static bool IsNavigable(UiSelectable? selectable, UiNavigationGroup group)
    {
        if (selectable is null || !selectable.IsActiveAndEnabled || !selectable.Interactable || !selectable.Transform.IsChildOf(group.Transform)
            || selectable.GetComponent<RectTransform>() is not { } rect)
        {
            return false;
        }

        var bounds = rect.GetCanvasRect();
        if (!bounds.IsFinite || bounds.Width < MinShownSize || bounds.Height < MinShownSize)
        {
            return false;
        }

        var canvas = selectable.GetComponentInParent<Canvas>();
        return canvas is null || Overlaps(bounds, canvas.Rect);
    }

    private static bool Overlaps(UiRect a, UiRect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private UiNavigationGroup? FindTopGroup()
    {
        UiNavigationGroup? top = null;
        foreach (var group in _groups)
        {
            if (group.IsActiveAndEnabled && (top is null || UiDrawOrder.IsAbove(group.Transform, top.Transform, _events.Canvases)))
            {
                top = group;
            }
        }

        return top;
    }
}
