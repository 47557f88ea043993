using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Cindervale.Platform.Movement;

namespace Tarnveld;

/// <summary>
/// A lift's rider zone: a rider stepping in is listed and sends <see cref="movingPlatform"/> to its end point, one
/// stepping out is taken off the list and sends it back to its start point. A body is listed once per qualifying
/// collider inside. Needs a trigger collider on its object.
/// </summary>
public sealed class StartEndTriggerArea : Component
{
    /// <summary>Set in the scene: the lift this zone commands.</summary>
    public StartEndMovingPlatform? movingPlatform;

    /// <summary>The riders in order of arrival.</summary>
    public List<Rigidbody> rigidbodiesInTriggerArea = new();

    // A zone that is off hears no exits, so it starts afresh from the enters when on again.
    protected override void OnDisable() => rigidbodiesInTriggerArea.Clear();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!RiderZone.TryGetRider(other, out var body))
        {
            return;
        }
        rigidbodiesInTriggerArea.Add(body);
        Lift.CurrentWaypoint = Lift.endWaypoint;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!RiderZone.TryGetRider(other, out var body))
        {
            return;
        }
        rigidbodiesInTriggerArea.Remove(body);
        Lift.CurrentWaypoint = Lift.startWaypoint;
    }

    private StartEndMovingPlatform Lift =>
        movingPlatform ?? throw new InvalidOperationException($"StartEndTriggerArea on '{GameObject.Name}' has no movingPlatform; set the lift it commands in the scene.");
}
