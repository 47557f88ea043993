using System.Diagnostics.CodeAnalysis;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;

namespace Cindervale.Platform.Movement;

/// <summary>
/// A trigger on a platform that keeps the bodies riding it, in order of arrival: a collider that enters and
/// qualifies as a rider (<see cref="TryGetRider"/>) appends its body, one that leaves removes one listing of it.
/// A body with two qualifying colliders inside is listed twice. Needs a trigger collider on its object.
/// </summary>
public sealed class RiderZone : Component
{
    private readonly List<Rigidbody> _riders = new();

    /// <summary>The rider bodies inside, in order of arrival.</summary>
    public IReadOnlyList<Rigidbody> Riders => _riders;

    /// <summary>A rider is a collider with an attached rigid body whose own object carries a <see cref="Mover"/>.</summary>
    public static bool TryGetRider(Collider collider, [NotNullWhen(true)] out Rigidbody? body)
    {
        body = collider.AttachedRigidbody;
        return body is not null && collider.GetComponent<Mover>() is not null;
    }

    // A zone that is off hears no exits, so what it listed would go stale; it starts afresh from the enters when on again.
    protected override void OnDisable() => _riders.Clear();

    protected override void OnTriggerEnter(Collider other)
    {
        if (TryGetRider(other, out var body))
        {
            _riders.Add(body);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (TryGetRider(other, out var body))
        {
            _riders.Remove(body);
        }
    }
}
