using System.Numerics;
using Tavrik.Engine.Core;

namespace Tavrik.Engine.UI;

/// <summary>
/// Layout of a UI element inside its parent's rectangle, in canvas units (y up).
/// The anchors mark fractions of the parent rectangle; <see cref="AnchoredPosition"/> places the pivot relative to the
/// anchor reference point and <see cref="SizeDelta"/> adds to the anchors' span. The object's Transform contributes its
/// LocalScale (x, y) and its rotation about z, both around the pivot; its LocalPosition is not used by UI elements.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = UiAnchor.Center;
    private Vector2 _anchorMax = UiAnchor.Center;
    private Vector2 _pivot = UiAnchor.Center;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private bool _reportedBadFrame;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Assign(ref _anchorMin, value, nameof(AnchorMin));
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Assign(ref _anchorMax, value, nameof(AnchorMax));
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Assign(ref _pivot, value, nameof(Pivot));
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Assign(ref _anchoredPosition, value, nameof(AnchoredPosition));
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Assign(ref _sizeDelta, value, nameof(SizeDelta));
    }

    /// <summary>Distance of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - (_sizeDelta * _pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>Distance of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The pivot's position on the canvas; setting it moves the element there.</summary>
    public Vector2 CanvasPosition
    {
        get
        {
            GetFrame(out var localToCanvas, out _);
            return localToCanvas.Translation;
        }
        set => AnchoredPosition = AnchoredPositionFor(value);
    }

    /// <summary>Fills the parent, inset by the given margins.</summary>
    public RectTransform Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = UiAnchor.Center;
        SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
        return this;
    }

    /// <summary>
    /// Pins the element to one anchor point of the parent (see <see cref="UiAnchor"/>) with a fixed size.
    /// With the default centred pivot, <paramref name="position"/> is where the element's centre sits relative to the anchor.
    /// </summary>
    public RectTransform SetAnchored(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? UiAnchor.Center;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>The anchored position that would put the pivot at the given canvas point.</summary>
    public Vector2 AnchoredPositionFor(Vector2 canvasPoint)
    {
        GetParentFrame(out var parentToCanvas, out var parentRect);
        if (!Matrix3x2.Invert(parentToCanvas, out var canvasToParent))
        {
            return _anchoredPosition;
        }

        var inParent = Vector2.Transform(canvasPoint, canvasToParent);
        return inParent - AnchorReference(parentRect);
    }

    /// <summary>Axis-aligned bounds on the canvas, after scale (and rotation) of this element and its parents.</summary>
    public UiRect GetCanvasRect()
    {
        GetFrame(out var localToCanvas, out var localRect);
        return Bounds(localToCanvas, localRect);
    }

    /// <summary>A canvas point in this element's own space: relative to its pivot, before its scale and rotation.</summary>
    public Vector2 CanvasToLocal(Vector2 canvasPoint)
    {
        GetFrame(out var localToCanvas, out _);
        return Matrix3x2.Invert(localToCanvas, out var inverse) ? Vector2.Transform(canvasPoint, inverse) : Vector2.Zero;
    }

    /// <summary>This element's rectangle in its own space (relative to the pivot, unscaled).</summary>
    public UiRect GetLocalRect()
    {
        GetFrame(out _, out var localRect);
        return localRect;
    }

    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        GetFrame(out var localToCanvas, out var localRect);
        return Matrix3x2.Invert(localToCanvas, out var inverse) && localRect.Contains(Vector2.Transform(canvasPoint, inverse));
    }

    /// <summary>The element's frame (its own space to canvas) and its rectangle in that space.</summary>
    public void GetFrame(out Matrix3x2 localToCanvas, out UiRect localRect)
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is not null)
        {
            localToCanvas = Matrix3x2.Identity;
            localRect = canvas.Rect;
            return;
        }

        GetParentFrame(out var parentToCanvas, out var parentRect);
        Compose(parentToCanvas, parentRect, out localToCanvas, out localRect);
    }

    internal static UiRect Bounds(in Matrix3x2 localToCanvas, in UiRect localRect)
    {
        var a = Vector2.Transform(localRect.Min, localToCanvas);
        var b = Vector2.Transform(localRect.Max, localToCanvas);
        var c = Vector2.Transform(new Vector2(localRect.X, localRect.YMax), localToCanvas);
        var d = Vector2.Transform(new Vector2(localRect.XMax, localRect.Y), localToCanvas);
        return UiRect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>Places this element in a parent frame. Returns false (and logs once) when the result is not finite.</summary>
    internal bool Compose(in Matrix3x2 parentToCanvas, in UiRect parentRect, out Matrix3x2 localToCanvas, out UiRect localRect)
    {
        var anchorMin = parentRect.Min + (_anchorMin * parentRect.Size);
        var anchorMax = parentRect.Min + (_anchorMax * parentRect.Size);
        var size = Vector2.Max(anchorMax - anchorMin + _sizeDelta, Vector2.Zero);
        localRect = new UiRect(-size.X * _pivot.X, -size.Y * _pivot.Y, size.X, size.Y);
        var pivotInParent = AnchorReference(parentRect) + _anchoredPosition;
        var scale = Transform.LocalScale;
        var local = Matrix3x2.CreateScale(scale.X, scale.Y) * Matrix3x2.CreateRotation(RollOf(Transform.LocalRotation));
        local.Translation = pivotInParent;
        localToCanvas = local * parentToCanvas;
        if (IsFinite(localToCanvas))
        {
            return true;
        }

        if (!_reportedBadFrame)
        {
            _reportedBadFrame = true;
            Log.Warn($"{Name}: UI element has a non-finite scale or rotation and is not drawn");
        }

        return false;
    }

    private Vector2 AnchorReference(in UiRect parentRect)
    {
        var anchorMin = parentRect.Min + (_anchorMin * parentRect.Size);
        var anchorMax = parentRect.Min + (_anchorMax * parentRect.Size);
        return anchorMin + ((anchorMax - anchorMin) * _pivot);
    }

    private void GetParentFrame(out Matrix3x2 parentToCanvas, out UiRect parentRect)
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            var canvas = t.GameObject.GetComponent<Canvas>();
            if (canvas is not null)
            {
                parentToCanvas = Matrix3x2.Identity;
                parentRect = canvas.Rect;
                return;
            }

            var rect = t.GameObject.GetComponent<RectTransform>();
            if (rect is not null)
            {
                rect.GetFrame(out parentToCanvas, out parentRect);
                return;
            }
        }

        // Not under a canvas yet: lay out against the reference canvas.
        parentToCanvas = Matrix3x2.Identity;
        parentRect = new UiRect(0f, 0f, Canvas.DefaultReferenceResolution.X, Canvas.DefaultReferenceResolution.Y);
    }

    private void SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        var size = offsetMax - offsetMin;
        SizeDelta = size;
        AnchoredPosition = offsetMin + (size * _pivot);
    }

    private void Assign(ref Vector2 field, Vector2 value, string property)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y))
        {
            Log.Warn($"{Name}: ignored non-finite {property} {value}");
            return;
        }

        field = value;
    }

    /// <summary>The rotation about z, read from where the rotation sends the x axis.</summary>
    private static float RollOf(Quaternion rotation)
    {
        if (rotation.IsIdentity)
        {
            return 0f;
        }

        var right = Vector3.Transform(Vector3.UnitX, rotation);
        return MathF.Atan2(right.Y, right.X);
    }

    private static bool IsFinite(in Matrix3x2 m) =>
        float.IsFinite(m.M11) && float.IsFinite(m.M12) && float.IsFinite(m.M21) && float.IsFinite(m.M22) && float.IsFinite(m.M31) && float.IsFinite(m.M32);
}
