namespace Cindervale.Engine.UI;

/// <summary>An on/off box: a click flips it; its <see cref="Graphic"/> (the tick) is shown only while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private Graphic? _graphic;

    /// <summary>Raised with the new state after every real change.</summary>
    public event Action<bool>? OnValueChanged;

    /// <summary>The tick mark, enabled exactly while the toggle is on.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            UpdateGraphic();
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (value == _isOn)
            {
                return;
            }

            _isOn = value;
            UpdateGraphic();
            OnValueChanged?.Invoke(value);
        }
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            IsOn = !IsOn;
        }
    }

    private void UpdateGraphic()
    {
        if (_graphic is { } graphic)
        {
            graphic.Enabled = _isOn;
        }
    }
}
