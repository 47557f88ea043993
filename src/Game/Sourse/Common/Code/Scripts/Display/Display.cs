using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>Base of the on-screen displays that refresh when what they show changes.</summary>
public class Display : Component
{
    /// <summary>Kept for the scenes; no display reads it.</summary>
    public string Language = string.Empty;

    public virtual void UpdateDisplay()
    {
    }
}
