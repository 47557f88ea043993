using Cindervale.Engine.Core;
using Tarnveld.Model;

namespace Tarnveld.View;

/// <summary>A component that shows one localized datum, found by its key at every localization pass.</summary>
public abstract class DisplayView : Component
{
    /// <summary>The key of the texts CSV line (or sprite set) this view shows.</summary>
    public abstract string Key { get; }

    public abstract void Accept(ILocalizationVisitor visitor);
}
