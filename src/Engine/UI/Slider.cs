using System.Numerics;

namespace Cindervale.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, dragged left to right across its rectangle.
/// Every change of the range keeps the value inside it, and <see cref="OnValueChanged"/> is raised only when
/// the value really changes. A range set upside down is fixed up with a warning: the bound just set wins
/// and the other moves to it.
/// </summary>
public sealed class Slider : Selectable, IPointerDownHandler, IDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;
    private bool _wholeNumbers;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;

    /// <summary>Raised with the new value after every real change, whoever made it.</summary>
    public event Action<float>? OnValueChanged;

    /// <summary>Stretched from the left edge to the value (its anchors are set), when given.</summary>
    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Moved to the value along the width (its anchors are set), when given.</summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    public float MinValue
    {
        get => _minValue;
        set
        {
            if (!Finite(value, nameof(MinValue)) || value == _minValue)
            {
                return;
            }

            _minValue = value;
            if (_minValue > _maxValue)
            {
                Log.Warning($"Slider '{GameObject.Name}': MinValue {value} is above MaxValue {_maxValue}; MaxValue moved to {value}.");
                _maxValue = value;
            }

            Apply(_value);
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            if (!Finite(value, nameof(MaxValue)) || value == _maxValue)
            {
                return;
            }

            _maxValue = value;
            if (_maxValue < _minValue)
            {
                Log.Warning($"Slider '{GameObject.Name}': MaxValue {value} is below MinValue {_minValue}; MinValue moved to {value}.");
                _minValue = value;
            }

            Apply(_value);
        }
    }

    /// <summary>When set, the value is rounded to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Apply(_value);
        }
    }

    public float Value
    {
        get => _value;
        set
        {
            if (Finite(value, nameof(Value)))
            {
                Apply(value);
            }
        }
    }

    /// <summary>The value as 0..1 of the range (0 when the range is empty).</summary>
    public float NormalizedValue
    {
        get => _maxValue > _minValue ? (_value - _minValue) / (_maxValue - _minValue) : 0f;
        set => Value = _minValue + (_maxValue - _minValue) * Math.Clamp(value, 0f, 1f);
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => FollowPointer(eventData.Position);

    void IDragHandler.OnDrag(PointerEventData eventData) => FollowPointer(eventData.Position);

    private void FollowPointer(Vector2 position)
    {
        if (!IsInteractable() || GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        ScreenRect area = rect.ScreenRect;
        if (area.Width > 0f)
        {
            NormalizedValue = (position.X - area.X) / area.Width;
        }
    }

    private void Apply(float requested)
    {
        float value = Math.Clamp(requested, _minValue, _maxValue);
        if (_wholeNumbers)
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
        OnValueChanged?.Invoke(value);
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        if (_fillRect is { } fill)
        {
            fill.AnchorMin = new Vector2(0f, fill.AnchorMin.Y);
            fill.AnchorMax = new Vector2(t, fill.AnchorMax.Y);
        }

        if (_handleRect is { } handle)
        {
            handle.AnchorMin = new Vector2(t, handle.AnchorMin.Y);
            handle.AnchorMax = new Vector2(t, handle.AnchorMax.Y);
        }
    }

    private bool Finite(float value, string property)
    {
        if (float.IsFinite(value))
        {
            return true;
        }

        Log.Warning($"Slider '{GameObject.Name}': {property} {value} is not a finite number; ignored.");
        return false;
    }
}
