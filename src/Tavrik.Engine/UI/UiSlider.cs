using Tavrik.Engine.Core;

namespace Tavrik.Engine.UI;

/// <summary>
/// A left-to-right value bar. Pressing or dragging sets the value from the pointer's position across the handle's
/// parent (or the fill's parent, or the slider itself). The fill's right anchor and the handle's x anchors follow the value.
/// </summary>
public sealed class UiSlider : UiSelectable, IDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;

    public event Action<float>? OnValueChanged;

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public bool WholeNumbers { get; set; }

    /// <summary>How far one left or right press moves the value, as a fraction of the range.</summary>
    public float KeyStep { get; set; } = 0.1f;

    public float Min
    {
        get => _min;
        set => SetRange(value, Math.Max(value, _max));
    }

    public float Max
    {
        get => _max;
        set => SetRange(Math.Min(_min, value), value);
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => _max > _min ? (_value - _min) / (_max - _min) : 0f;
        set => Value = _min + ((_max - _min) * value);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    /// <summary>A left (-1) or right (+1) press on the selected slider.</summary>
    public void StepBy(int steps)
    {
        if (Interactable)
        {
            NormalizedValue = Math.Clamp(NormalizedValue + (steps * KeyStep), 0f, 1f);
        }
    }

    public override void OnPointerDown(UiPointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        SetFromPointer(eventData);
    }

    public void OnDrag(UiPointerEventData eventData) => SetFromPointer(eventData);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void SetFromPointer(UiPointerEventData eventData)
    {
        if (!Interactable)
        {
            return;
        }

        var area = ParentRect(HandleRect) ?? ParentRect(FillRect) ?? GetComponent<RectTransform>();
        var rect = area?.GetLocalRect() ?? default;
        if (area is null || rect.Width <= 0f)
        {
            return;
        }

        var local = area.CanvasToLocal(eventData.Position);
        NormalizedValue = Math.Clamp((local.X - rect.X) / rect.Width, 0f, 1f);
    }

    private static RectTransform? ParentRect(RectTransform? child) => child?.Transform.Parent?.GameObject.GetComponent<RectTransform>();

    private void SetRange(float min, float max)
    {
        if (!float.IsFinite(min) || !float.IsFinite(max))
        {
            return;
        }

        _min = min;
        _max = max;
        Set(_value, notify: true);
    }

    private void Set(float value, bool notify)
    {
        if (!float.IsFinite(value))
        {
            return;
        }

        value = Math.Clamp(value, _min, _max);
        if (WholeNumbers)
        {
            value = MathF.Round(value);
        }

        if (value == _value)
        {
            UpdateVisuals();
            return;
        }

        _value = value;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged?.Invoke(value);
        }
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        if (FillRect.IsAlive())
        {
            FillRect.AnchorMax = FillRect.AnchorMax with { X = t };
        }

        if (HandleRect.IsAlive())
        {
            HandleRect.AnchorMin = HandleRect.AnchorMin with { X = t };
            HandleRect.AnchorMax = HandleRect.AnchorMax with { X = t };
        }
    }
}
