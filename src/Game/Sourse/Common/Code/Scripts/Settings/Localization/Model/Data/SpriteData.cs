using Cindervale.Engine.UI;
using Tarnveld.Model.Data.Visitor;

namespace Tarnveld.Model.Data;

/// <summary>A sprite for one language.</summary>
public readonly struct SpriteData : ILocalizedData
{
    public SpriteData(LanguageType languageType, Sprite sprite)
    {
        LanguageType = languageType;
        Sprite = sprite;
    }

    public LanguageType LanguageType { get; }

    /// <summary>Missing only in the empty datum a visitor holds before it met a sprite.</summary>
    public Sprite? Sprite { get; }

    public void Accept(ILocalizedDataVisitor visitor) => visitor.Visit(this);
}
