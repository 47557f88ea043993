using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;

namespace Cindervale.Platform.Movement;

/// <summary>
/// The third-person rig: after every frame's movement its object follows <see cref="target"/> (a point
/// <see cref="targetOffset"/> above the character's feet, along the character's up), and the camera, a child
/// object, sits <see cref="cameraDistance"/> behind the rig's pivot, pulled in when something solid lies between
/// them. The rig's rotation is its <see cref="CameraController"/>'s. Follow and pull-in run in one late step so the
/// camera never looks from where the rig was a moment ago.
/// </summary>
public sealed class ThirdPersonCameraRig : Component
{
    /// <summary>The character the rig follows.</summary>
    public Transform? target;

    /// <summary>The pivot's place in the character's frame (m).</summary>
    public Vector3 targetOffset = new(0f, 1.5f, 0f);

    /// <summary>How fast the rig closes on the pivot (per second); 0 follows at once.</summary>
    public float followSpeed;

    /// <summary>The camera object, a child of the rig.</summary>
    public Transform? cameraTransform;

    /// <summary>Distance behind the pivot when nothing is in the way (m).</summary>
    public float cameraDistance = 6f;

    /// <summary>Gap kept between the camera and an obstacle (m).</summary>
    public float obstacleMargin = 0.2f;

    /// <summary>How fast the camera moves back out once the way is clear (per second); pulling in is immediate.</summary>
    public float returnSpeed = 10f;

    /// <summary>Layers that block the camera's view of the character.</summary>
    public LayerMask obstacleMask = LayerMask.All;

    private float _currentDistance = -1f;

    /// <summary>The camera's distance behind the pivot after the last frame (m).</summary>
    public float CurrentDistance => _currentDistance;

    protected override void LateUpdate()
    {
        if (target is null || !IsAlive(target.GameObject))
        {
            return;
        }
        var pivot = target.TransformPoint(targetOffset);
        var dt = Time.DeltaTime;

        // Drawn along with the character's interpolated body, so the view does not step at the physics rate.
        Transform.DrawLeader = target;
        Transform.Position = followSpeed > 0f
            ? Vector3.Lerp(Transform.Position, pivot, Math.Clamp(followSpeed * dt, 0f, 1f))
            : pivot;
        if (cameraTransform is not null && IsAlive(cameraTransform.GameObject))
        {
            PlaceCamera(cameraTransform, dt);
        }
    }

    private void PlaceCamera(Transform camera, float dt)
    {
        var pivot = Transform.Position;
        var back = -Transform.Forward;
        var wanted = cameraDistance;
        // The ray starts at the pivot inside the character, whose own capsule casts skip.
        if (World.Physics.Raycast(pivot, back, out var hit, cameraDistance + obstacleMargin, obstacleMask))
        {
            wanted = MathF.Max(0f, hit.Distance - obstacleMargin);
        }
        _currentDistance = _currentDistance < 0f || wanted < _currentDistance || returnSpeed <= 0f
            ? wanted
            : MathF.Min(wanted, _currentDistance + returnSpeed * dt);
        camera.Position = pivot + back * _currentDistance;
        camera.Rotation = Transform.Rotation;
    }
}
