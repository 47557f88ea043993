namespace Tarnveld.Model.Data.Visitor;

/// <summary>Dispatches on the kind of localized datum.</summary>
public interface ILocalizedDataVisitor
{
    void Visit(SpriteData data);

    void Visit(TextData data);
}
