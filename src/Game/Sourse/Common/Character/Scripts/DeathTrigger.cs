using System.Collections;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Routines;

namespace Tarnveld;

/// <summary>
/// A kill zone: the player's body touching it plays the death, and the respawn follows after the
/// respawner's delay. Each zone handles one death at a time and ignores touches until its respawn ran.
/// </summary>
public class DeathTrigger : Component
{
    public enum InteractionMethod
    {
        Trigger = 0,
        Collision = 1,
    }

    private static readonly int OnDeath = Animator.StringToHash("OnDeath");

    private InteractionMethod _interactionMethod = InteractionMethod.Trigger;
    private bool _isDead;

    /// <summary>
    /// Set in the scene: which physics callback kills. Setting it, and creating the zone, puts the collider of this
    /// object into the matching mode. Named as the scenes know it; the type of the same name is the nested enumeration.
    /// </summary>
    public InteractionMethod interactionMethod
    {
        get => _interactionMethod;
        set
        {
            _interactionMethod = value;
            ApplyToCollider();
        }
    }

    /// <summary>True while this zone handles a death, from the touch until its respawn step ran.</summary>
    internal bool IsDead => _isDead;

    protected override void Awake() => ApplyToCollider();

    protected override void OnTriggerEnter(Collider other)
    {
        if (_interactionMethod == InteractionMethod.Trigger)
        {
            OnPlayerDie(other.Transform);
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (_interactionMethod == InteractionMethod.Collision)
        {
            OnPlayerDie(collision.Collider.Transform);
        }
    }

    private static void PlayAnimationDie(Transform root) => root.GameObject.GetComponentInChildren<Animator>()?.SetTrigger(OnDeath);

    private static Transform TopmostAbove(Transform transform)
    {
        var root = transform;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }
        return root;
    }

    // Only the collider's own object counts as the player, not its parents or children.
    private void OnPlayerDie(Transform dangerCapsule)
    {
        if (_isDead || dangerCapsule.GameObject.GetComponent<PlayerRespawner>() is null)
        {
            return;
        }
        StartRoutine(TimedRespawnCo(dangerCapsule));
    }

    private IEnumerator TimedRespawnCo(Transform dangerCapsule)
    {
        _isDead = true;
        var respawner = dangerCapsule.GameObject.GetComponent<PlayerRespawner>()!;
        PlayAnimationDie(TopmostAbove(dangerCapsule));
        respawner.Death();
        yield return new WaitForSeconds(respawner.TimeToRespawn);
        if (EngineObject.IsAlive(respawner))
        {
            respawner.Respawn();
        }
        _isDead = false;
    }

    private void ApplyToCollider()
    {
        var collider = GameObject.GetComponent<Collider>();
        if (collider is null)
        {
            return;
        }
        switch (_interactionMethod)
        {
            case InteractionMethod.Trigger:
                collider.IsTrigger = true;
                break;
            case InteractionMethod.Collision:
                collider.IsTrigger = false;
                break;
        }
    }
}
