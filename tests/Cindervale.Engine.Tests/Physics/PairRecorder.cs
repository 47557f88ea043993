/*
 * Turns the physics callbacks an object receives into text entries that tests can compare, count
 * or filter by kind. The callbacks pass through Record, which adds the other object's name and the
 * scene's current step. Enter and trigger exit also invoke an optional hook, after the entry is
 * stored, so a hook already finds its own event in the list.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;

namespace Cindervale.Engine.Tests.Physics;

/// <summary>Records trigger and contact callbacks as "Kind:other@step".</summary>
public sealed class PairRecorder : Component
{
    /// <summary>
    /// Supplies the step number; while it is null, entries end in a bare "@".
    /// </summary>
    public PhysicsScene? Scene { get; set; }

    public List<string> Events { get; } = new();

    public Vector3 LastNormal { get; private set; }

    public Action<Collider>? OnEnter { get; set; }

    public Action<Collider>? OnTriggerLeft { get; set; }

    public List<string> Only(string kind) => Events.Where(e => e.StartsWith(kind + ":", StringComparison.Ordinal)).ToList();

    public int Count(string kind) => Only(kind).Count;

    protected override void OnTriggerEnter(Collider other)
    {
        Record("TriggerEnter", other);
        OnEnter?.Invoke(other);
    }

    protected override void OnTriggerStay(Collider other) => Record("TriggerStay", other);

    protected override void OnTriggerExit(Collider other)
    {
        Record("TriggerExit", other);
        OnTriggerLeft?.Invoke(other);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        // Overwritten by each new contact, so it holds the normal of the latest enter and not of a
        // stay.
        LastNormal = collision.Normal;
        Record("CollisionEnter", collision.Collider);
        OnEnter?.Invoke(collision.Collider);
    }

    protected override void OnCollisionStay(Collision collision) => Record("CollisionStay", collision.Collider);

    protected override void OnCollisionExit(Collision collision) => Record("CollisionExit", collision.Collider);

    private void Record(string kind, Collider other) => Events.Add($"{kind}:{other.GameObject.Name}@{Scene?.StepCount}");
}
