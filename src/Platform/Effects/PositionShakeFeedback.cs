using System.Numerics;
using Cindervale.Engine.Core;

namespace Cindervale.Platform.Effects;

/// <summary>Shakes the target's local position around where it was, dying out over the duration.</summary>
public class PositionShakeFeedback : TimedFeedback
{
    private Vector3 _basePosition;
    private Transform? _shaken;

    public Transform? Target { get; set; }

    /// <summary>Largest offset per axis, in local units.</summary>
    public Vector3 Amplitude { get; set; } = new(0.1f);

    /// <summary>Shake cycles per second.</summary>
    public float Frequency { get; set; } = 20f;

    /// <summary>The transform to shake, asked once as the feedback starts.</summary>
    protected virtual Transform? ResolveTarget() => Target;

    protected override void Capture()
    {
        _shaken = ResolveTarget();
        if (LiveTarget.Is(_shaken))
        {
            _basePosition = _shaken.LocalPosition;
        }
    }

    protected override void Apply(float progress)
    {
        if (LiveTarget.Is(_shaken))
        {
            var offset = Oscillation.Sine(Amplitude, Frequency, progress * Duration) * Oscillation.Fade(progress);
            _shaken.LocalPosition = _basePosition + offset;
        }
    }

    protected override void Restore()
    {
        if (LiveTarget.Is(_shaken))
        {
            _shaken.LocalPosition = _basePosition;
        }
        _shaken = null;
    }
}
