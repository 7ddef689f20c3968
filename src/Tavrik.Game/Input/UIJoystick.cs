using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;

namespace Tavrik.Game.Input;

/// <summary>
/// The virtual joystick. A press or drag moves the knob under the pointer, at most <see cref="radius"/> from the
/// panel's centre, and sends its direction at full length, again every frame while the pointer holds it; on release
/// the knob glides home and zero vectors stop the hero. Keys and pads steer it through <see cref="Steer"/> and
/// <see cref="Release"/>.
/// </summary>
public sealed class UIJoystick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>A knob this close to the centre is home: less than a pixel, and the glide ends instead of creeping on.</summary>
    public const float HomeDistance = 0.5f;

    /// <summary>The knob, moved inside the panel.</summary>
    public RectTransform? handle;

    /// <summary>Largest knob offset from the panel's centre, in the panel's units.</summary>
    public float radius = 40f;

    /// <summary>Rate at which a released knob glides back.</summary>
    public float autoReturnSpeed = 8f;

    public bool returnToStartPos;

    public RectTransform? parentRect;

    public InputManager? inputmanager;

    private bool _reportedNoHandle;
    private bool _pointerHeld;
    private int _sentInFrame = -1;

    /// <summary>The knob's offset relative to the radius, never longer than 1.</summary>
    public Vector2 Coordinates
    {
        get
        {
            var offset = KnobOffset;
            var length = offset.Length();
            if (length < radius)
            {
                return offset / radius;
            }

            return length > InputManager.MinJoystickLength ? offset / length : Vector2.Zero;
        }
    }

    private Vector2 KnobOffset => handle?.AnchoredPosition ?? Vector2.Zero;

    public void OnPointerDown(UiPointerEventData eventData)
    {
        returnToStartPos = false;
        _pointerHeld = true;
        OnDrag(eventData);
    }

    public void OnDrag(UiPointerEventData eventData)
    {
        if (handle is null || parentRect is null)
        {
            return;
        }

        if (TryPanelPoint(eventData.Position, out var point))
        {
            handle.AnchoredPosition = point;
        }

        var offset = handle.AnchoredPosition;
        if (offset.Length() > radius)
        {
            offset = Vector2.Normalize(offset) * radius;
            handle.AnchoredPosition = offset;
        }

        // Every drag sends, even when the knob did not move; the hero only ever gets a unit vector or zero.
        Send(offset, false);
    }

    public void OnPointerUp(UiPointerEventData eventData) => Release();

    /// <summary>Deflects the knob fully toward the direction and sends it, as a drag to the rim would.</summary>
    public void Steer(Vector2 direction, bool doubleTapActive)
    {
        returnToStartPos = false;
        if (handle is null)
        {
            return;
        }

        var length = direction.Length();
        var offset = float.IsFinite(length) && length > InputManager.MinJoystickLength ? direction / length * radius : Vector2.Zero;
        handle.AnchoredPosition = offset;
        Send(offset, doubleTapActive);
    }

    /// <summary>Lets go: the knob glides home.</summary>
    public void Release()
    {
        _pointerHeld = false;
        returnToStartPos = true;
    }

    protected override void OnEnable()
    {
        _pointerHeld = false;
        returnToStartPos = true;
        parentRect = GetComponent<RectTransform>();
        if (handle is null)
        {
            if (!_reportedNoHandle)
            {
                _reportedNoHandle = true;
                Log.Error($"joystick {Name} has no knob; it sends nothing");
            }

            return;
        }

        // Offsets are the knob's anchored position, so it hangs from the panel's centre.
        handle.Transform.SetParent(Transform, worldPositionStays: false);
        handle.AnchorMin = UiAnchor.Center;
        handle.AnchorMax = UiAnchor.Center;
        handle.Pivot = UiAnchor.Center;
    }

    protected override void Update()
    {
        // A thumb held still keeps the hero going, like a held key.
        if (_pointerHeld && handle is not null && _sentInFrame != Time.FrameCount)
        {
            Send(KnobOffset, false);
        }

        if (!returnToStartPos || handle is null)
        {
            return;
        }

        var offset = handle.AnchoredPosition;
        if (offset == Vector2.Zero)
        {
            returnToStartPos = false;
            return;
        }

        // Real time: the knob is part of the interface and glides home in slow motion and pause alike.
        // The step is capped so a long frame lands the knob home instead of flinging it past the centre.
        var step = Math.Min(autoReturnSpeed * Time.UnscaledDeltaTime, 1f);
        handle.AnchoredPosition = offset.Length() <= HomeDistance ? Vector2.Zero : offset * (1f - step);
        Send(Vector2.Zero, false);
    }

    private void Send(Vector2 offset, bool doubleTapActive)
    {
        _sentInFrame = Time.FrameCount;
        inputmanager = InputManager.Resolve(World, inputmanager);
        inputmanager?.OnTouchScreenJoystickEvent(offset, doubleTapActive);
    }

    /// <summary>A canvas point relative to the panel's centre, in the panel's own units.</summary>
    private bool TryPanelPoint(Vector2 canvasPoint, out Vector2 point)
    {
        parentRect!.GetFrame(out var panelToCanvas, out var panelRect);
        if (!Matrix3x2.Invert(panelToCanvas, out var canvasToPanel))
        {
            point = default;
            return false;
        }

        point = Vector2.Transform(canvasPoint, canvasToPanel) - panelRect.Center;
        return float.IsFinite(point.X) && float.IsFinite(point.Y);
    }
}
