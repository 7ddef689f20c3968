namespace Tavrik.Engine.UI;

/// <summary>
/// A coloured shape. <see cref="Sprite"/> names a picture the host paints procedurally ("panel", "button", "coin",
/// "icon_play"...); without one, or with a key the host does not know, it is a plain rounded rectangle.
/// </summary>
public sealed class UiImage : UiGraphic
{
    private float _fillAmount = 1f;
    private float _cornerRadius;
    private float _outlineWidth;

    public string? Sprite { get; set; }

    /// <summary>Corner radius in canvas units; the renderer caps it at half the shorter side.</summary>
    public float CornerRadius
    {
        get => _cornerRadius;
        set => _cornerRadius = float.IsFinite(value) ? Math.Max(0f, value) : _cornerRadius;
    }

    public UiColor OutlineColor { get; set; } = UiColor.Black;

    /// <summary>Outline thickness in canvas units, drawn inside the rectangle; 0 draws none.</summary>
    public float OutlineWidth
    {
        get => _outlineWidth;
        set => _outlineWidth = float.IsFinite(value) ? Math.Max(0f, value) : _outlineWidth;
    }

    /// <summary>When set, the shape fades vertically from <see cref="UiGraphic.Color"/> at the top to this at the bottom.</summary>
    public UiColor? ColorBottom { get; set; }

    /// <summary>How much of the shape shows, 0..1; below 1 the <see cref="FillMethod"/> applies.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _fillAmount;
    }

    public UiFillMethod FillMethod { get; set; } = UiFillMethod.Horizontal;

    public UiFillOrigin FillOrigin { get; set; } = UiFillOrigin.Left;

    /// <summary>Direction of a radial fill.</summary>
    public bool FillClockwise { get; set; } = true;
}
