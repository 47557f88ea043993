using System.Numerics;
using Cindervale.Engine.Core;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Cindervale.Engine.Physics;

/// <summary>
/// Base of the shapes that take part in collisions and triggers. A collider joins the physics world
/// when enabled and leaves when disabled or destroyed. It moves with the nearest <see cref="Rigidbody"/>
/// on its own object or a parent; without one it is static and follows its Transform when moved.
/// A collider that is disabled, deactivated or destroyed while touching or inside something gets its
/// exit (trigger or contact) at the next physics step, on both sides, so enter and exit always pair up;
/// one that leaves with its body's object still names that body as <see cref="AttachedRigidbody"/> in the exit.
/// The components of an object that is no longer active receive nothing.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Sizes at or below zero are raised to this (m), so no shape is ever degenerate.</summary>
    public const float MinimumSize = 0.001f;

    private Vector3 _center;
    private bool _isTrigger;

    /// <summary>Centre of the shape in the object's local space (scaled with it).</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            if (!PhysicsMath.IsFinite(value))
            {
                WarnNotFinite(nameof(Center), value.ToString());
                return;
            }

            _center = value;
            Rebuild();
        }
    }

    /// <summary>A trigger records what overlaps it and pushes nothing. Switching wakes what rests on it, so nothing hangs on a vanished floor.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
            {
                return;
            }

            _isTrigger = value;
            if (Shape is { } shape)
            {
                World.Physics.RenewContacts(shape.RigidBody);
            }
        }
    }

    /// <summary>The body this collider moves with: its own object's or the nearest parent's; null when static.</summary>
    public Rigidbody? AttachedRigidbody { get; internal set; }

    internal int Id { get; set; }

    /// <summary>The Jitter2 shape while in the world (on the attached body, or on <see cref="StaticBody"/>).</summary>
    internal RigidBodyShape? Shape { get; set; }

    internal RigidBody? StaticBody { get; set; }

    internal bool InWorld => Shape is not null;

    /// <summary>The Transform version the shape was last placed for.</summary>
    internal int SyncedVersion { get; set; }

    internal Vector3 BuiltScale { get; set; }

    /// <summary>The object's layer when the collider last checked it, to notice layer changes.</summary>
    internal int SeenLayer { get; set; }

    /// <summary>Where the shape sits on its body when it was built (body frame); unused for static colliders.</summary>
    internal Vector3 BuiltOffset { get; set; }

    internal Quaternion BuiltRotation { get; set; } = Quaternion.Identity;

    /// <summary>The physics step in which code last placed this static collider.</summary>
    internal int PlacedStep { get; set; } = -1;

    /// <summary>True while this static collider waits in the physics world's list of moved colliders.</summary>
    internal bool QueuedMove { get; set; }

    /// <summary>The object moved or changed layer: a static collider gets placed anew at the next step (bodies check their own colliders).</summary>
    internal void NoticeChange()
    {
        if (StaticBody is not null && !QueuedMove)
        {
            QueuedMove = true;
            World.Physics.QueueMoved(this);
        }
    }

    /// <summary>The primitive Jitter2 shape for this collider at a world scale, centred on the collider.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    protected override void OnEnable() => World.Physics.Add(this);

    protected override void OnDisable() => World.Physics.Remove(this);

    protected override void OnDestroy() => World.Physics.Remove(this);

    /// <summary>Puts a changed size into effect: the collider re-enters the world with a new shape.</summary>
    private protected void Rebuild()
    {
        if (InWorld)
        {
            World.Physics.Rebuild(this);
        }
    }

    /// <summary>Stores an accepted size in <paramref name="field"/> and rebuilds the shape.</summary>
    private protected void SetSize(ref float field, float value, string property)
    {
        if (AcceptSize(ref value, property))
        {
            field = value;
            Rebuild();
        }
    }

    /// <summary>Keeps a size usable: non-finite values are refused (false), zero or negative ones raised to <see cref="MinimumSize"/>.</summary>
    private protected bool AcceptSize(ref float value, string property)
    {
        if (!float.IsFinite(value))
        {
            WarnNotFinite(property, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return false;
        }

        if (value <= 0f)
        {
            Log.Warning($"{GetType().Name} on '{GameObject.Name}': {property} {value.ToString(System.Globalization.CultureInfo.InvariantCulture)} must be positive; using {MinimumSize.ToString(System.Globalization.CultureInfo.InvariantCulture)}.");
            value = MinimumSize;
        }

        return true;
    }

    private protected static float Scaled(float size, float scale) => MathF.Max(size * MathF.Abs(scale), MinimumSize);

    private void WarnNotFinite(string property, string value) =>
        Log.Warning($"{GetType().Name} on '{GameObject.Name}': ignored a {property} that is not a finite number ({value}); the last valid value stays.");
}
