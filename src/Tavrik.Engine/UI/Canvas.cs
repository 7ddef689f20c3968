using System.Numerics;
using Tavrik.Engine.Core;

namespace Tavrik.Engine.UI;

/// <summary>
/// Root of a UI tree. It always covers the whole window; its own RectTransform values are ignored.
/// Canvas units are reference pixels (1920x1080 by default), origin bottom-left, y up.
/// Scaling keeps the aspect: window pixels per canvas unit = (w/refW)^(1-m) * (h/refH)^m with m = <see cref="MatchWidthOrHeight"/>,
/// so a 16:9 window always shows exactly the reference canvas, and other shapes widen or heighten it a little on both axes.
/// With <see cref="UiScreenMatch.Expand"/> the scale is the smaller of the two, so the canvas is never smaller than the reference.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1920f, 1080f);

    private Vector2 _referenceResolution = DefaultReferenceResolution;
    private float _match = 0.5f;
    private int _sortOrder;
    private UiEventSystem? _events;

    /// <summary>Canvases with a higher order draw on top and take the pointer first.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            _sortOrder = value;
            _events?.MarkCanvasOrderDirty();
        }
    }

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || value.X < 1f || value.Y < 1f)
            {
                Log.Warn($"{Name}: canvas reference resolution {value} ignored (needs two finite sizes of at least 1)");
                return;
            }

            _referenceResolution = value;
        }
    }

    /// <summary>0 follows the window width, 1 the height; 0.5 (default) blends both geometrically.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set => _match = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _match;
    }

    public UiScreenMatch ScreenMatch { get; set; }

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale => ScreenMatch == UiScreenMatch.Expand
        ? ComputeExpandScale(ScreenSize, _referenceResolution)
        : ComputeScale(ScreenSize, _referenceResolution, _match);

    /// <summary>The canvas size in canvas units for the current window.</summary>
    public Vector2 Size => ScreenSize / Scale;

    public UiRect Rect => new(0f, 0f, Size.X, Size.Y);

    private Vector2 ScreenSize => new(Math.Max(1, World.Screen.Width), Math.Max(1, World.Screen.Height));

    public static float ComputeScale(Vector2 screenSize, Vector2 referenceResolution, float matchWidthOrHeight)
    {
        var logWidth = MathF.Log2(screenSize.X / referenceResolution.X);
        var logHeight = MathF.Log2(screenSize.Y / referenceResolution.Y);
        return MathF.Pow(2f, logWidth + ((logHeight - logWidth) * matchWidthOrHeight));
    }

    /// <summary>The scale at which the whole reference size just fits the window.</summary>
    public static float ComputeExpandScale(Vector2 screenSize, Vector2 referenceResolution) =>
        Math.Min(screenSize.X / referenceResolution.X, screenSize.Y / referenceResolution.Y);

    /// <summary>Window pixels (origin top-left, y down) to canvas units (origin bottom-left, y up).</summary>
    public Vector2 ScreenToCanvas(Vector2 windowPixel)
    {
        var scale = Scale;
        return new Vector2(windowPixel.X / scale, (ScreenSize.Y - windowPixel.Y) / scale);
    }

    public Vector2 CanvasToScreen(Vector2 canvasPoint)
    {
        var scale = Scale;
        return new Vector2(canvasPoint.X * scale, ScreenSize.Y - (canvasPoint.Y * scale));
    }

    /// <summary>The same mapping as <see cref="CanvasToScreen"/>, as a matrix for renderers.</summary>
    public Matrix3x2 CanvasToScreenMatrix
    {
        get
        {
            var scale = Scale;
            return new Matrix3x2(scale, 0f, 0f, -scale, 0f, ScreenSize.Y);
        }
    }

    protected internal override void OnEnable()
    {
        _events = UiEventSystem.Of(World);
        _events.Register(this);
    }

    protected internal override void OnDisable() => _events?.Unregister(this);
}
