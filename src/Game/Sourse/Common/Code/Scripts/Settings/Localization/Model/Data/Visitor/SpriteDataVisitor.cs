namespace Tarnveld.Model.Data.Visitor;

/// <summary>Keeps the sprite datum it visits; a text datum leaves it empty.</summary>
public sealed class SpriteDataVisitor : ILocalizedDataVisitor
{
    public SpriteData SpriteData { get; private set; }

    public void Visit(SpriteData data) => SpriteData = data;

    public void Visit(TextData data)
    {
    }
}
