using Tarnveld.Model.Data.Visitor;

namespace Tarnveld.Model.Data;

/// <summary>One language's datum of a localized object: a text or a sprite.</summary>
public interface ILocalizedData
{
    LanguageType LanguageType { get; }

    void Accept(ILocalizedDataVisitor visitor);
}
