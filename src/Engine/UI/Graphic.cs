using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;

namespace Cindervale.Engine.UI;

/// <summary>Something a canvas draws in its object's rectangle: an <see cref="Image"/> or a <see cref="Label"/>.</summary>
public abstract class Graphic : Component
{
    /// <summary>Multiplied with the canvas groups' opacity when drawn.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointers stop at this graphic (and reach the handlers on it and its parents).</summary>
    public bool RaycastTarget { get; set; } = true;
}
