using Cindervale.Platform.RichText;
using Tarnveld.Model;

namespace Tarnveld.View;

/// <summary>Writes the current language's text into a rich-text label.</summary>
public sealed class DisplayLocalizedText : DisplayView
{
    private string _key = string.Empty;

    private RichTextLabel? _text;

    /// <summary>The key as set in the scene; <see cref="Key"/> trims it.</summary>
    public string RawKey
    {
        get => _key;
        set => _key = value ?? string.Empty;
    }

    public RichTextLabel? Text
    {
        get => _text;
        set => _text = value;
    }

    public override string Key => _key.Trim();

    public void Display(string? text)
    {
        if (_text != null)
        {
            _text.Text = text ?? string.Empty;
        }
    }

    public override void Accept(ILocalizationVisitor visitor) => visitor.Visit(this);
}
