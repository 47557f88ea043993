using Cindervale.Engine.Core;
using Cindervale.Engine.UI;

namespace Tarnveld;

/// <summary>The flags of the portal language codes, in the order of the codes.</summary>
public sealed class LocalisationFlags : Component
{
    /// <summary>Set in the scene.</summary>
    public List<Sprite> Flags { get; set; } = new();
}
