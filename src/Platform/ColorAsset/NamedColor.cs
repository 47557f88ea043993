using Cindervale.Engine.Rendering;

namespace Cindervale.Platform.ColorAsset;

/// <summary>A named colour asset, shared by the UI elements that show it.</summary>
public sealed class NamedColor
{
    public NamedColor(string name, Color color)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
        Color = color;
    }

    public string Name { get; }

    public Color Color { get; }

    public override string ToString() => Name;
}
