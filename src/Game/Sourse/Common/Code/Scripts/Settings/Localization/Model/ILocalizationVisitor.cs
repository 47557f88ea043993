using Tarnveld.View;

namespace Tarnveld.Model;

/// <summary>Dispatches on the kind of localized view.</summary>
public interface ILocalizationVisitor
{
    void Visit(DisplayLocalizedSprite display);

    void Visit(DisplayLocalizedText display);

    void Visit(DisplayLocalizedString display);
}
