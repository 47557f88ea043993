namespace Cindervale.Engine.Core;

/// <summary>A text shipped with the game, such as a CSV table, that scenes hand to their components.</summary>
public sealed class TextAsset
{
    public TextAsset(string name, string text)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
        Text = text ?? throw new ArgumentNullException(nameof(text));
    }

    public string Name { get; }

    public string Text { get; }

    public override string ToString() => Name;
}
