using System.Collections;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Routines;

namespace Tarnveld;

/// <summary>
/// A lift with two stops: its zone sends it to <see cref="endWaypoint"/> when a rider steps on and back to
/// <see cref="startWaypoint"/> when one steps off. Every change of target begins with a hold of
/// <see cref="TravellingPlatform.waitTime"/>; on arrival it stays on the target. It carries the bodies in its zone.
/// </summary>
public sealed class StartEndMovingPlatform : TravellingPlatform
{
    /// <summary>The rest position.</summary>
    public Transform? startWaypoint;

    /// <summary>The far position.</summary>
    public Transform? endWaypoint;

    private Rigidbody _r = null!;
    private StartEndTriggerArea? _triggerArea;
    private Transform? _currentWaypoint;

    public StartEndMovingPlatform()
        : base(1.5f)
    {
    }

    /// <summary>The stop the lift heads for; setting it begins a hold.</summary>
    public Transform? CurrentWaypoint
    {
        get => _currentWaypoint;
        set
        {
            _currentWaypoint = value;
            _isWaiting = true;
        }
    }

    protected override void Start()
    {
        if (startWaypoint is null || endWaypoint is null)
        {
            throw new InvalidOperationException($"StartEndMovingPlatform on '{GameObject.Name}' needs both startWaypoint and endWaypoint; set them in the scene.");
        }
        _r = TakeKinematicBody();
        _triggerArea = GetComponentInChildren<StartEndTriggerArea>();
        _currentWaypoint = startWaypoint;
        _isWaiting = true;
        StartRoutine(WaitRoutine());
        StartRoutine(LateFixedUpdateRoutine());
    }

    private IEnumerator LateFixedUpdateRoutine()
    {
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            MovePlatform();
        }
    }

    private void MovePlatform()
    {
        if (_isWaiting || !IsAlive(_currentWaypoint?.GameObject))
        {
            return;
        }
        TravelTowards(_r, _currentWaypoint!.Position, IsAlive(_triggerArea) ? _triggerArea.rigidbodiesInTriggerArea : null);
    }
}
