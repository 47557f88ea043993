/*
 * Reads the target's material colour in Capture, overwrites it with a mix for each progress value
 * in Apply, and writes the captured colour back in Restore; a missing or destroyed target is
 * skipped.
 */
using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;

namespace Cindervale.Platform.Effects;

/// <summary>Turns a renderer's material colour to <see cref="FlashColor"/> and fades it back over the duration.</summary>
public sealed class ColorFlashFeedback : TimedFeedback
{
    /// <summary>
    /// Belongs to the renderer Capture read, so Target has to stay the same until Restore.
    /// </summary>
    private Color _baseColor;

    public MeshRenderer? Target { get; set; }

    public Color FlashColor { get; set; } = Color.White;

    protected override void Capture()
    {
        if (EngineObject.IsAlive(Target))
        {
            _baseColor = Target.Material.Color;
        }
    }

    protected override void Apply(float progress)
    {
        if (EngineObject.IsAlive(Target))
        {
            // Progress 0 gives the full flash colour, 1 the captured one.
            Target.Material.Color = Blend(FlashColor, _baseColor, progress);
        }
    }

    protected override void Restore()
    {
        if (EngineObject.IsAlive(Target))
        {
            Target.Material.Color = _baseColor;
        }
    }

    /// <summary>
    /// Linear per channel, alpha included, without clamping t: from 1 to 0.2 at 0.25 gives 0.8.
    /// </summary>
    private static Color Blend(Color from, Color to, float t) => new(
        from.R + (to.R - from.R) * t,
        from.G + (to.G - from.G) * t,
        from.B + (to.B - from.B) * t,
        from.A + (to.A - from.A) * t);
}
