using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Platform.Widgets;

/// <summary>A coloured box: its colour is that of the image on the same object, which it adds when there is none.</summary>
public sealed class BoxGraphic : Component
{
    public Color Color
    {
        get => Image.Color;
        set => Image.Color = value;
    }

    /// <summary>The image that draws the box.</summary>
    public Image Image => GetComponent<Image>() ?? GameObject.AddComponent<Image>();
}
