using Tarnveld.Model.Data;
using Tarnveld.Model.Data.Visitor;
using Tarnveld.View;

namespace Tarnveld.Model;

/// <summary>
/// Writes one datum into a view of any kind: a text into a text or string view, a sprite into a sprite
/// view. A datum of the other kind clears the view.
/// </summary>
public class DisplayLocalizationViewVisitor : ILocalizationVisitor
{
    private readonly SpriteDataVisitor _spriteDataVisitor = new();
    private readonly TextDataVisitor _textDataVisitor = new();
    private readonly ILocalizedData _localizedData;

    public DisplayLocalizationViewVisitor(ILocalizedData localizedObject)
    {
        _localizedData = localizedObject ?? throw new ArgumentNullException(nameof(localizedObject));
    }

    public virtual void Visit(DisplayLocalizedText display)
    {
        _localizedData.Accept(_textDataVisitor);
        display.Display(_textDataVisitor.TextData.Text);
    }

    public virtual void Visit(DisplayLocalizedString display)
    {
        _localizedData.Accept(_textDataVisitor);
        display.Display(_textDataVisitor.TextData.Text);
    }

    public virtual void Visit(DisplayLocalizedSprite display)
    {
        _localizedData.Accept(_spriteDataVisitor);
        display.Display(_spriteDataVisitor.SpriteData.Sprite);
    }
}
