using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Tavrik.Engine.Core;

namespace Tavrik.Engine.UI;

/// <summary>
/// Turns the pointer into UI events once per frame, before the frame update, so Update sees this frame's clicks.
/// The topmost raycast target under the pointer is hit: higher canvas SortOrder first, then the later in draw order.
/// Each event goes to the nearest object, from the hit one up, that has an enabled handler for it, and to every such
/// handler on that object. Keys, pads and tests press the same way through the Simulate methods.
/// </summary>
public sealed class UiEventSystem : IEngineSystem
{
    // A press that began over nothing: it ends without events.
    private static readonly Press NoTarget = new(null, null, null, null, null, null);

    private readonly World _world;
    private readonly List<Canvas> _canvases = [];
    private readonly List<UiSelectable> _selectables = [];
    private readonly List<Press> _simulated = [];
    private readonly UiDrawList _drawList = new();
    private readonly UiPointerEventData _pointerData = new();
    private readonly UiPointerEventData _simulatedData = new() { IsSimulated = true };
    private Press? _pointerPress;
    private Vector2 _lastPointer;
    private bool _canvasOrderDirty;

    private UiEventSystem(World world) => _world = world;

    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            if (_canvasOrderDirty)
            {
                _canvasOrderDirty = false;
                SortCanvases();
            }

            return _canvases;
        }
    }

    /// <summary>The object under the pointer that the pointer would hit, if any.</summary>
    public GameObject? Hovered { get; private set; }

    /// <summary>The keyboard and pad focus.</summary>
    public GameObject? Selected { get; private set; }

    /// <summary>True while the pointer is over a raycast target, so game code can ignore touches the UI takes.</summary>
    public bool IsPointerOverUi => Hovered is not null;

    internal IReadOnlyList<UiSelectable> Selectables => _selectables;

    /// <summary>The world's event system, created on first use.</summary>
    public static UiEventSystem Of(World world)
    {
        var system = world.GetSystem<UiEventSystem>();
        if (system is null)
        {
            system = new UiEventSystem(world);
            world.AddSystem(system);
        }

        return system;
    }

    void IEngineSystem.EarlyUpdate() => Process();

    /// <summary>Reads the world's pointer and delivers this frame's events. The world calls it every frame.</summary>
    public void Process()
    {
        if (Selected is not null && !Selected.ActiveInHierarchy)
        {
            SetSelected(null);
        }

        var input = _world.Input;
        var position = input.PointerPosition;
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y))
        {
            position = _lastPointer;
        }

        Raycast(position, out var hit, out var canvas, out var canvasPoint);
        Hovered = hit;
        if (input.PointerPressed)
        {
            _pointerPress = hit is not null ? BeginPress(hit, canvas, canvasPoint, _pointerData) : NoTarget;
        }
        else if (_pointerPress is { } press && input.PointerHeld && position != _lastPointer && press.Drag is not null && press.Canvas.IsAlive())
        {
            var point = press.Canvas.ScreenToCanvas(position);
            _pointerData.Delta = point - _pointerData.Position;
            _pointerData.Position = point;
            Execute<IDragHandler>(press.Drag, _pointerData, static (h, d) => h.OnDrag(d));
        }

        if (!input.PointerHeld && _pointerPress is { } released)
        {
            _pointerPress = null;
            if (released.Canvas.IsAlive())
            {
                _pointerData.Position = released.Canvas.ScreenToCanvas(position);
            }

            var clickHere = hit is not null ? FindHandlerObject<IPointerClickHandler>(hit) : null;
            EndPress(released, _pointerData, clicked: clickHere is not null && clickHere == released.Click);
        }

        _lastPointer = position;
    }

    /// <summary>The topmost raycast target under a window pixel, with its canvas and the point in that canvas.</summary>
    public bool Raycast(Vector2 windowPixel, [NotNullWhen(true)] out GameObject? hit, [NotNullWhen(true)] out Canvas? canvas, out Vector2 canvasPoint)
    {
        var canvases = Canvases;
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            var candidate = canvases[c];
            if (!candidate.IsActiveAndEnabled)
            {
                continue;
            }

            var point = candidate.ScreenToCanvas(windowPixel);
            _drawList.Build(candidate);
            var items = _drawList.Items;
            for (var i = items.Count - 1; i >= 0; i--)
            {
                var item = items[i];
                if (item.Graphic.RaycastTarget && item.Contains(point))
                {
                    hit = item.Graphic.GameObject;
                    canvas = candidate;
                    canvasPoint = point;
                    return true;
                }
            }
        }

        hit = null;
        canvas = null;
        canvasPoint = default;
        return false;
    }

    /// <summary>Presses the object as a touch would, without moving the real pointer. A second press while held is ignored.</summary>
    public void SimulatePointerDown(GameObject target)
    {
        if (!target.ActiveInHierarchy || FindSimulated(target) >= 0)
        {
            return;
        }

        var canvas = target.GetComponentInParent<Canvas>();
        var rect = target.GetComponent<RectTransform>();
        var point = rect is not null ? rect.GetCanvasRect().Center : Vector2.Zero;
        _simulated.Add(BeginPress(target, canvas, point, _simulatedData));
    }

    /// <summary>Releases a simulated press; released on the object it pressed, it counts as a click.</summary>
    public void SimulatePointerUp(GameObject target)
    {
        var index = FindSimulated(target);
        if (index < 0)
        {
            return;
        }

        var press = _simulated[index];
        _simulated.RemoveAt(index);
        _simulatedData.Position = press.Target!.GetComponent<RectTransform>()?.GetCanvasRect().Center ?? Vector2.Zero;
        EndPress(press, _simulatedData, clicked: press.Click is not null);
    }

    public void SimulateClick(GameObject target)
    {
        SimulatePointerDown(target);
        SimulatePointerUp(target);
    }

    /// <summary>True while the real pointer or a simulated press holds the object down.</summary>
    public bool IsPressed(GameObject obj) => _pointerPress?.Target == obj || FindSimulated(obj) >= 0;

    /// <summary>True when the hovered object is this one or lies inside it.</summary>
    public bool IsHovering(GameObject obj) => Hovered is not null && Hovered.Transform.IsChildOf(obj.Transform);

    public void SetSelected(GameObject? obj)
    {
        if (obj == Selected)
        {
            return;
        }

        var previous = Selected;
        Selected = obj;
        if (previous.IsAlive())
        {
            ExecuteOn<ISelectHandler>(previous, static h => h.OnDeselect());
        }

        if (obj is not null)
        {
            ExecuteOn<ISelectHandler>(obj, static h => h.OnSelect());
        }
    }

    /// <summary>Moves the selection to the selected element's neighbour in that direction; false when there is none.</summary>
    public bool Navigate(UiDirection direction)
    {
        var next = Selected?.GetComponent<UiSelectable>()?.FindSelectable(direction);
        if (next is null)
        {
            return false;
        }

        SetSelected(next.GameObject);
        return true;
    }

    /// <summary>Confirms the selected element (a button clicks); false when nothing took it.</summary>
    public bool Submit() => Selected is { } selected && selected.ActiveInHierarchy && ExecuteOn<ISubmitHandler>(selected, static h => h.OnSubmit());

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
            _canvasOrderDirty = true;
        }
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void MarkCanvasOrderDirty() => _canvasOrderDirty = true;

    internal void Register(UiSelectable selectable)
    {
        if (!_selectables.Contains(selectable))
        {
            _selectables.Add(selectable);
        }
    }

    internal void Unregister(UiSelectable selectable) => _selectables.Remove(selectable);

    private Press BeginPress(GameObject target, Canvas? canvas, Vector2 canvasPoint, UiPointerEventData data)
    {
        var press = new Press(
            target,
            canvas,
            FindHandlerObject<IPointerDownHandler>(target),
            FindHandlerObject<IPointerUpHandler>(target),
            FindHandlerObject<IPointerClickHandler>(target),
            FindHandlerObject<IDragHandler>(target));
        data.Canvas = canvas;
        data.PressedObject = target;
        data.Position = canvasPoint;
        data.PressPosition = canvasPoint;
        data.Delta = Vector2.Zero;
        if (press.Down is not null)
        {
            Execute<IPointerDownHandler>(press.Down, data, static (h, d) => h.OnPointerDown(d));
        }

        return press;
    }

    private void EndPress(Press press, UiPointerEventData data, bool clicked)
    {
        data.Delta = Vector2.Zero;
        if (press.Up is not null)
        {
            Execute<IPointerUpHandler>(press.Up, data, static (h, d) => h.OnPointerUp(d));
        }

        if (clicked && press.Click is not null)
        {
            Execute<IPointerClickHandler>(press.Click, data, static (h, d) => h.OnPointerClick(d));
        }
    }

    private int FindSimulated(GameObject target)
    {
        for (var i = 0; i < _simulated.Count; i++)
        {
            if (_simulated[i].Target == target)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The object itself or its nearest ancestor with an enabled handler of that kind.</summary>
    private static GameObject? FindHandlerObject<T>(GameObject start)
        where T : class
    {
        for (var t = start.Transform; t is not null; t = t.Parent)
        {
            if (HasHandler<T>(t.GameObject))
            {
                return t.GameObject;
            }
        }

        return null;
    }

    private static bool HasHandler<T>(GameObject obj)
        where T : class
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    private void Execute<T>(GameObject target, UiPointerEventData data, Action<T, UiPointerEventData> call)
        where T : class
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                call(handler, data);
            }
        }
    }

    private bool ExecuteOn<T>(GameObject target, Action<T> call)
        where T : class
    {
        var delivered = false;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                delivered = true;
                call(handler);
            }
        }

        return delivered;
    }

    // Insertion sort: stable, so canvases of equal order keep the order they appeared in.
    private void SortCanvases()
    {
        for (var i = 1; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            var j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > canvas.SortOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }

            _canvases[j + 1] = canvas;
        }
    }

    private sealed record Press(GameObject? Target, Canvas? Canvas, GameObject? Down, GameObject? Up, GameObject? Click, GameObject? Drag);
}
