using Tarnveld.Model.Data.Visitor;

namespace Tarnveld.Model.Data;

/// <summary>A text in one language, exactly as the texts CSV holds it.</summary>
public readonly struct TextData : ILocalizedData
{
    public TextData(LanguageType languageType, string text)
    {
        LanguageType = languageType;
        Text = text;
    }

    public LanguageType LanguageType { get; }

    /// <summary>Missing only in the empty datum a visitor holds before it met a text.</summary>
    public string? Text { get; }

    public void Accept(ILocalizedDataVisitor visitor) => visitor.Visit(this);
}
