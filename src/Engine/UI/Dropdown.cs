namespace Cindervale.Engine.UI;

/// <summary>
/// A choice among <see cref="Options"/>; <see cref="CaptionText"/> shows the chosen one. Clicking it steps
/// to the next option (and from the last back to the first), which keeps the model free of a pop-up list.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private int _value;

    /// <summary>Raised with the new index after every real change.</summary>
    public event Action<int>? OnValueChanged;

    /// <summary>The option texts; call <see cref="RefreshShownValue"/> after changing them.</summary>
    public List<string> Options { get; } = new();

    public Label? CaptionText { get; set; }

    /// <summary>Index into <see cref="Options"/>, kept inside it (0 while there are none).</summary>
    public int Value
    {
        get => _value;
        set
        {
            int clamped = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
            if (clamped == _value)
            {
                RefreshShownValue();
                return;
            }

            _value = clamped;
            RefreshShownValue();
            OnValueChanged?.Invoke(clamped);
        }
    }

    /// <summary>Puts the chosen option's text on the caption and pulls the value back inside the options.</summary>
    public void RefreshShownValue()
    {
        if (Options.Count > 0 && _value >= Options.Count)
        {
            Value = Options.Count - 1;
            return;
        }

        if (CaptionText is { } caption)
        {
            caption.Text = Options.Count > 0 ? Options[_value] : string.Empty;
        }
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable() && Options.Count > 0)
        {
            Value = (_value + 1) % Options.Count;
        }
    }
}
