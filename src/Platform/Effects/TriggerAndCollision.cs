using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;

namespace Cindervale.Platform.Effects;

/// <summary>
/// Relays the physics callbacks of its object as plain events without arguments, only for other colliders whose
/// object's layer is in the relay's mask: <see cref="TriggerLayerMask"/> for triggers, <see cref="CollisionLayerMask"/>
/// for contacts. Both masks start with every layer.
/// </summary>
public sealed class TriggerAndCollision : Component
{
    /// <summary>Bit n set: colliders on layer n are reported by the trigger events. Takes a <see cref="LayerMask"/> too.</summary>
    public int TriggerLayerMask { get; set; } = LayerMask.All;

    /// <summary>Bit n set: colliders on layer n are reported by the collision events.</summary>
    public int CollisionLayerMask { get; set; } = LayerMask.All;

    public event Action? OnTriggerEnterEvent;

    public event Action? OnTriggerExitEvent;

    public event Action? OnTriggerStayEvent;

    public event Action? OnCollisionEnterEvent;

    public event Action? OnCollisionExitEvent;

    public event Action? OnCollisionStayEvent;

    protected override void OnTriggerEnter(Collider other) => Raise(OnTriggerEnterEvent, TriggerLayerMask, other);

    protected override void OnTriggerExit(Collider other) => Raise(OnTriggerExitEvent, TriggerLayerMask, other);

    protected override void OnTriggerStay(Collider other) => Raise(OnTriggerStayEvent, TriggerLayerMask, other);

    protected override void OnCollisionEnter(Collision collision) => Raise(OnCollisionEnterEvent, CollisionLayerMask, collision.Collider);

    protected override void OnCollisionExit(Collision collision) => Raise(OnCollisionExitEvent, CollisionLayerMask, collision.Collider);

    protected override void OnCollisionStay(Collision collision) => Raise(OnCollisionStayEvent, CollisionLayerMask, collision.Collider);

    private void Raise(Action? handlers, LayerMask mask, Collider other)
    {
        if (IsActiveAndEnabled && mask.Contains(other.GameObject.Layer))
        {
            handlers?.Invoke();
        }
    }
}
