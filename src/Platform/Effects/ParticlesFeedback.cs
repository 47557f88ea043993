/*
 * Emits a set number of particles on each Play and finishes within that call, keeping no state to
 * advance or restore.
 */
using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;

namespace Cindervale.Platform.Effects;

/// <summary>Bursts a number of particles from a particle system at once.</summary>
public sealed class ParticlesFeedback : Feedback
{
    private int _count = 10;

    public ParticleSystem? Target { get; set; }

    public int Count
    {
        get => _count;
        // Checked on assignment, so Play can pass the count on as it is; 0 is accepted.
        set => _count = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "ParticlesFeedback.Count must be 0 or more particles.");
    }

    public override bool Play()
    {
        if (EngineObject.IsAlive(Target) && Target.IsActiveAndEnabled)
        {
            Target.Emit(_count);
        }
        return false;
    }
}
