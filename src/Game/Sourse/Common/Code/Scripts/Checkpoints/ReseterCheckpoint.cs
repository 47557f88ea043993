/*
 * Turns a checkpoint's reset event into a disarmed zone, so a player crossing a checkpoint already
 * passed does not fire it.
 */
using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>Disarms its checkpoint's zone when the checkpoint is marked as passed.</summary>
public class ReseterCheckpoint : Component
{
    private Checkpoint? _checkpoint;

    protected override void OnEnable()
    {
        _checkpoint = GetComponent<Checkpoint>();
        if (_checkpoint is not null)
        {
            _checkpoint.OnReset += Disarm;
        }
    }

    protected override void OnDisable()
    {
        if (_checkpoint is not null)
        {
            _checkpoint.OnReset -= Disarm;
        }
    }

    private void Disarm()
    {
        // The checkpoint is set whenever this runs as its handler, but its zone may be missing or
        // destroyed.
        if (_checkpoint!.TryGetCheckpointTrigger(out var zone))
        {
            zone!.ActivateCollider();
        }
    }
}
