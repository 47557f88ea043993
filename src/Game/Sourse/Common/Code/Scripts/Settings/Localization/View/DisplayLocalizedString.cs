using Tarnveld.Model;

namespace Tarnveld.View;

/// <summary>Holds the current language's text for other code to format (no label of its own).</summary>
public sealed class DisplayLocalizedString : DisplayView
{
    private string _key = string.Empty;

    public string RawKey
    {
        get => _key;
        set => _key = value ?? string.Empty;
    }

    /// <summary>Empty until a localization pass fills it.</summary>
    public string? LocalizedText { get; set; }

    public override string Key => _key;

    public void Display(string? text) => LocalizedText = text;

    public override void Accept(ILocalizationVisitor visitor) => visitor.Visit(this);
}
