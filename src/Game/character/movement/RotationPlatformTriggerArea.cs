using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Cindervale.Platform.Movement;

namespace Tarnveld;

/// <summary>
/// The rotating platform's rider zone: the rider bodies inside, in order of arrival, each with its ease-in factor
/// (0 on arrival, 1 at the platform's full rate). A body is listed once however many of its colliders are inside,
/// and leaves when the last of them does, so it is eased in once and carried once per step.
/// Needs a trigger collider on its object.
/// </summary>
public sealed class RotationPlatformTriggerArea : Component
{
    /// <summary>The riders in order of arrival.</summary>
    public List<Rigidbody> rigidBodiesOnPlatform = new();

    /// <summary>Each rider's ease-in factor.</summary>
    public Dictionary<Rigidbody, float> rigidBodiesOnPlatformWithTime = new();

    // How many qualifying colliders of each rider are inside.
    private readonly Dictionary<Rigidbody, int> _collidersInside = new();

    // A zone that is off hears no exits, so it starts afresh from the enters when on again.
    protected override void OnDisable()
    {
        rigidBodiesOnPlatform.Clear();
        rigidBodiesOnPlatformWithTime.Clear();
        _collidersInside.Clear();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!RiderZone.TryGetRider(other, out var body))
        {
            return;
        }
        if (_collidersInside.TryGetValue(body, out var count))
        {
            _collidersInside[body] = count + 1;
            return;
        }
        _collidersInside[body] = 1;
        rigidBodiesOnPlatform.Add(body);
        rigidBodiesOnPlatformWithTime[body] = 0f;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!RiderZone.TryGetRider(other, out var body) || !_collidersInside.TryGetValue(body, out var count))
        {
            return;
        }
        if (count > 1)
        {
            _collidersInside[body] = count - 1;
            return;
        }
        _collidersInside.Remove(body);
        rigidBodiesOnPlatform.Remove(body);
        rigidBodiesOnPlatformWithTime.Remove(body);
    }
}
