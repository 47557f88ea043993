namespace Tarnveld.Model.Data.Visitor;

/// <summary>Keeps the text datum it visits; a sprite datum leaves it empty.</summary>
public sealed class TextDataVisitor : ILocalizedDataVisitor
{
    public TextData TextData { get; private set; }

    public void Visit(SpriteData data)
    {
    }

    public void Visit(TextData data) => TextData = data;
}
