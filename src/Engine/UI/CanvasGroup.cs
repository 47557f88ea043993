using Cindervale.Engine.Core;

namespace Cindervale.Engine.UI;

/// <summary>Settings for a whole subtree: its opacity multiplies down the tree, and it can stop taking input.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>0..1; values outside are clamped, NaN counts as 0.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, sliders, toggles and dropdowns in the subtree ignore the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, pointers pass through every graphic of the subtree to whatever lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
