using System.Numerics;
using MonsterPrank.Engine.UI.Events;

namespace MonsterPrank.Engine.UI.Widgets;

/// <summary>
/// A horizontal slider: a value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown by a fill and a
/// handle; pressing or dragging on the slider sets the value from the pointer's position across its rectangle.
/// </summary>
public sealed class Slider : Selectable, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;
    private bool _wholeNumbers;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;

    /// <summary>Raised with the new value each time the value changes.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>The value at the left end.</summary>
    public float MinValue
    {
        get => _minValue;
        set => SetEnd(ref _minValue, value);
    }

    /// <summary>The value at the right end.</summary>
    public float MaxValue
    {
        get => _maxValue;
        set => SetEnd(ref _maxValue, value);
    }

    /// <summary>Keeps the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>The value, kept within the range (and whole when <see cref="WholeNumbers"/> is on).</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range: 0 at the left end, 1 at the right end.</summary>
    public float NormalizedValue
    {
        get => _maxValue == _minValue ? 0f : Math.Clamp((_value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        set => Value = _minValue + ((_maxValue - _minValue) * Math.Clamp(value, 0f, 1f));
    }

    /// <summary>The fill: its right anchor follows the value, from the left edge of its parent.</summary>
    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            ShowValue();
        }
    }

    /// <summary>The handle: both its horizontal anchors sit at the value.</summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            ShowValue();
        }
    }

    /// <summary>Sets the value without raising <see cref="ValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        SetPressed(true);
        FollowPointer(eventData.Position);
    }

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData eventData) => SetPressed(false);

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        FollowPointer(eventData.Position);
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        FollowPointer(eventData.Position);
    }

    private void FollowPointer(Vector2 screenPoint)
    {
        var rect = GetComponent<RectTransform>();
        if (!IsInteractable() || rect is null || rect.Rect.Width <= 0 || !Matrix3x2.Invert(rect.LocalToScreen, out var toLocal))
        {
            return;
        }

        var local = Vector2.Transform(screenPoint, toLocal);
        NormalizedValue = (local.X - rect.Rect.X) / rect.Rect.Width;
    }

    private void Set(float value, bool notify)
    {
        var low = MathF.Min(_minValue, _maxValue);
        var high = MathF.Max(_minValue, _maxValue);
        var clamped = Math.Clamp(value, low, high);
        if (_wholeNumbers)
        {
            var whole = MathF.Round(clamped, MidpointRounding.AwayFromZero);
            clamped = whole < low ? whole + 1 : whole > high ? whole - 1 : whole;
            clamped = Math.Clamp(clamped, low, high);
        }

        if (clamped == _value)
        {
            return;
        }

        _value = clamped;
        ShowValue();
        if (notify)
        {
            ValueChanged?.Invoke(clamped);
        }
    }

    // Moving an end of the range keeps the value inside it (raising the change if it moves) and redraws the fill.
    private void SetEnd(ref float end, float value)
    {
        end = value;
        Set(_value, notify: true);
        ShowValue();
    }

    private void ShowValue()
    {
        var t = NormalizedValue;
        if (_fillRect is not null)
        {
            _fillRect.AnchorMin = _fillRect.AnchorMin with { X = 0 };
            _fillRect.AnchorMax = _fillRect.AnchorMax with { X = t };
        }

        if (_handleRect is not null)
        {
            _handleRect.AnchorMin = _handleRect.AnchorMin with { X = t };
            _handleRect.AnchorMax = _handleRect.AnchorMax with { X = t };
        }
    }
}
