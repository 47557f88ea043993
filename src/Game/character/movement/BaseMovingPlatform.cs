using System.Collections;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Routines;
using Cindervale.Platform.Movement;

namespace Tarnveld;

/// <summary>
/// A platform that travels one lap along <see cref="waypoints"/> each time it is started: it holds
/// <see cref="TravellingPlatform.waitTime"/> before setting off and at every waypoint it reaches, and the lap ends on
/// arriving at the waypoint whose next index wraps to 0. The bodies in its rider zone travel with it. A start while a
/// lap is under way is ignored, so the platform never runs two laps at once.
/// </summary>
public class BaseMovingPlatform : TravellingPlatform
{
    /// <summary>Walk the waypoint list backwards.</summary>
    public bool reverseDirection;

    /// <summary>The stops, in order; their positions are read every step, so a moving waypoint is followed.</summary>
    public List<Transform> waypoints = new();

    protected RiderZone? TriggerArea;

    protected Rigidbody Rb = null!;

    private int _currentWaypointIndex;
    private Transform? _currentWaypoint;
    private RoutineHandle? _stepRoutine;

    public BaseMovingPlatform()
        : base(1f)
    {
    }

    /// <summary>True from a start until the lap ends.</summary>
    public bool IsLapRunning => _stepRoutine is { IsRunning: true };

    /// <summary>Index of the waypoint the platform heads for (or will head for at the next start).</summary>
    public int CurrentWaypointIndex => _currentWaypointIndex;

    /// <summary>Begins a lap: holds, then travels from waypoint to waypoint. Ignored while a lap is running.</summary>
    public void StartMovingPlatform()
    {
        if (waypoints.Count == 0)
        {
            Log.Warning("No waypoints have been assigned to 'MovingPlatform'!");
        }
        if (IsLapRunning)
        {
            return;
        }
        _isWaiting = true;
        if (waypoints.Count > 0)
        {
            _currentWaypoint = waypoints[_currentWaypointIndex];
        }
        StartRoutine(WaitRoutine());
        _stepRoutine = StartRoutine(LateFixedUpdate());
    }

    protected override void Awake()
    {
        Rb = TakeKinematicBody();
        TriggerArea = GetComponentInChildren<RiderZone>();
    }

    private IEnumerator LateFixedUpdate()
    {
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            MovePlatform();
        }
    }

    private void MovePlatform()
    {
        if (waypoints.Count == 0 || _isWaiting || _currentWaypoint is null)
        {
            return;
        }
        var riders = IsAlive(TriggerArea) ? TriggerArea.Riders : null;
        if (TravelTowards(Rb, _currentWaypoint.Position, riders))
        {
            UpdateWaypoint();
        }
    }

    private void UpdateWaypoint()
    {
        _currentWaypointIndex += reverseDirection ? -1 : 1;
        if (_currentWaypointIndex >= waypoints.Count)
        {
            _currentWaypointIndex = 0;
        }
        else if (_currentWaypointIndex < 0)
        {
            _currentWaypointIndex = waypoints.Count - 1;
        }
        _currentWaypoint = waypoints[_currentWaypointIndex];
        _isWaiting = true;
        if (_currentWaypointIndex == 0)
        {
            StopAllRoutines();
        }
    }
}
