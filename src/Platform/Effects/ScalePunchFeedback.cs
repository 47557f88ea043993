using System.Numerics;
using Cindervale.Engine.Core;

namespace Cindervale.Platform.Effects;

/// <summary>Swells the target's local scale by <see cref="Amount"/> (a fraction per axis) and back.</summary>
public sealed class ScalePunchFeedback : TimedFeedback
{
    private Vector3 _baseScale;

    public Transform? Target { get; set; }

    /// <summary>Added fraction of the scale at the punch's peak; 0.2 makes the target 20% larger.</summary>
    public Vector3 Amount { get; set; } = new(0.2f);

    protected override void Capture()
    {
        if (LiveTarget.Is(Target))
        {
            _baseScale = Target.LocalScale;
        }
    }

    protected override void Apply(float progress)
    {
        if (LiveTarget.Is(Target))
        {
            Target.LocalScale = _baseScale * (Vector3.One + Amount * Oscillation.Punch(progress));
        }
    }

    protected override void Restore()
    {
        if (LiveTarget.Is(Target))
        {
            Target.LocalScale = _baseScale;
        }
    }
}
