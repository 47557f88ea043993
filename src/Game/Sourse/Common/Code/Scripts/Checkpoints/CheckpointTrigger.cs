using Cindervale.Engine.Physics;

namespace Tarnveld;

/// <summary>A checkpoint's one-shot zone: it fires once for the player, then stays silent until re-armed.</summary>
public class CheckpointTrigger : Trigger<CharacterCheckpointTriggerHandler>
{
    private bool _isTriggered;

    public event Action? OnTrigger;

    public bool IsTriggered => _isTriggered;

    /// <summary>Disarms the zone, as when its checkpoint is marked as passed.</summary>
    public void ActivateCollider() => _isTriggered = true;

    /// <summary>Re-arms the zone.</summary>
    public void DisactiveCollider() => _isTriggered = false;

    // A disarmed zone ignores the entry before any lookup, so it does not remember the marker either.
    protected override void OnTriggerEnter(Collider other)
    {
        if (!_isTriggered)
        {
            Connect(other);
        }
    }

    protected override void Trig(CharacterCheckpointTriggerHandler trigger)
    {
        OnTrigger?.Invoke();
        trigger.Trigger();
        _isTriggered = true;
    }
}
