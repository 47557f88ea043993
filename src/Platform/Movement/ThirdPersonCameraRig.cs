using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;

namespace Cindervale.Platform.Movement;

/// <summary>
/// The third-person rig: after every frame's movement its object follows <see cref="target"/> (a point
/// <see cref="targetOffset"/> above the character's feet, along the character's up), and the camera, a child
/// object, sits <see cref="cameraDistance"/> behind the rig's pivot. Geometry between the character and the
/// camera brings the camera in front of it at once, found by sphere casts that start inside the character, and the
/// camera eases back out once the way is clear. With too little room behind, the camera looks from lower behind the
/// character where that has room (under a low ceiling), else rises above it and looks down (backed against a wall),
/// instead of pushing into it; a camera so moved turns toward the character's middle. The rig's rotation is its
/// <see cref="CameraController"/>'s. Follow and placing run in one late step so the camera never looks from where the
/// rig was a moment ago.
/// </summary>
public sealed class ThirdPersonCameraRig : Component
{
    // Rounds of pulling in while the line from the character to the camera is blocked; one or two settle it.
    private const int SightPasses = 3;

    private const float Epsilon = 1e-4f;

    // The line of sight only has to stay open, not camera-wide: a wide one would catch on walls the character slides along.
    private const float SightRadius = 0.05f;

    // A risen camera looks at a point this far ahead of the pivot per metre of rise, so it never looks straight down.
    private const float LookAheadPerRise = 0.5f;

    // Levelling the boom is tried in these steps, and undone at this rate (whole levellings per second).
    private const float LevelStep = 0.5f;
    private const float LevelReturnRate = 1.5f;

    /// <summary>The character the rig follows.</summary>
    public Transform? target;

    /// <summary>The pivot's place in the character's frame (m).</summary>
    public Vector3 targetOffset = new(0f, 1.5f, 0f);

    /// <summary>
    /// The point of the character that stays in sight, in its frame (m). It must lie inside the character: every
    /// cast starts there, so a low ceiling over the pivot or a wall the pivot leans into still counts.
    /// </summary>
    public Vector3 sightOffset = new(0f, 1f, 0f);

    /// <summary>How fast the rig closes on the pivot (per second); 0 follows at once.</summary>
    public float followSpeed;

    /// <summary>The camera object, a child of the rig.</summary>
    public Transform? cameraTransform;

    /// <summary>Distance behind the pivot when nothing is in the way (m).</summary>
    public float cameraDistance = 6f;

    /// <summary>Radius of the sphere kept clear around the camera (m): at least the reach of the camera's near plane.</summary>
    public float obstacleMargin = 0.2f;

    /// <summary>With less room than this behind the pivot (m), the camera rises instead of closing in further.</summary>
    public float minimumDistance = 1.5f;

    /// <summary>How far above the pivot the camera rises when there is no room behind it at all (m).</summary>
    public float riseHeight = 2.5f;

    /// <summary>How fast the camera moves back out and down once the way is clear (m per second); moving in is immediate.</summary>
    public float returnSpeed = 10f;

    /// <summary>Layers that block the camera's view of the character.</summary>
    public LayerMask obstacleMask = LayerMask.All;

    private float _currentDistance = -1f;
    private float _currentRise;
    private float _currentLevel;

    /// <summary>The camera's distance behind the point it hangs from after the last frame (m).</summary>
    public float CurrentDistance => _currentDistance;

    /// <summary>How far the camera has risen above the pivot after the last frame (m).</summary>
    public float CurrentRise => _currentRise;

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
            PlaceCamera(target, cameraTransform, dt);
        }
    }

    private void PlaceCamera(Transform character, Transform camera, float dt)
    {
        var sight = character.TransformPoint(sightOffset);
        var up = character.Up;
        var back = -Transform.Forward;
        var pivot = ClearPoint(sight, Transform.Position);

        // Cramped: under something, a flatter look from behind may have room; else (backed against something) rise.
        var room = Room(sight, pivot, back);
        var wantedLevel = 0f;
        var wantedRise = 0f;
        if (room < minimumDistance)
        {
            wantedLevel = LevelWithRoom(sight, pivot, back, up);
            wantedRise = wantedLevel > 0f ? 0f : riseHeight * (1f - (room / minimumDistance));
        }
        _currentLevel = -Ease(-_currentLevel, -wantedLevel, dt, LevelReturnRate);
        _currentRise = -Ease(-_currentRise, -wantedRise, dt, returnSpeed);
        var boom = Boom(back, up, _currentLevel);
        var hang = ClearPoint(pivot, pivot + (up * _currentRise));

        var wanted = Room(sight, hang, boom);
        _currentDistance = _currentDistance < 0f ? wanted : Ease(_currentDistance, wanted, dt, returnSpeed);
        var position = hang + (boom * _currentDistance);
        camera.Position = position;
        var moved = Moved();
        camera.Rotation = moved > Epsilon ? LookAtCharacter(pivot, sight, position, up, moved) : Transform.Rotation;
    }

    // How far the camera can hang along a boom and still see the character.
    private float Room(Vector3 sight, Vector3 hang, Vector3 boom) => KeepInSight(sight, hang, boom, FreeDistance(hang, boom, cameraDistance));

    // The least levelling of the boom that gives the camera room, or 0 when none does.
    private float LevelWithRoom(Vector3 sight, Vector3 pivot, Vector3 back, Vector3 up)
    {
        for (var level = LevelStep; level <= 1f; level += LevelStep)
        {
            if (Room(sight, pivot, Boom(back, up, level)) >= minimumDistance)
            {
                return level;
            }
        }
        return 0f;
    }

    // The boom from the pivot, turned from the rig's own back direction toward level with the character by level (0..1).
    private static Vector3 Boom(Vector3 back, Vector3 up, float level)
    {
        var flat = back - (up * Vector3.Dot(back, up));
        if (level <= 0f || flat.LengthSquared() < Epsilon)
        {
            return back;
        }
        return Vector3.Normalize(Vector3.Lerp(back, Vector3.Normalize(flat), level));
    }

    // Down at once, up only at speed per second: the camera comes in (or, negated, rises or levels) at once and eases back.
    private static float Ease(float current, float wanted, float dt, float speed) =>
        speed <= 0f ? wanted
        : wanted > current ? MathF.Min(wanted, current + (speed * dt))
        : wanted;

    // How far the camera is from where the rig alone puts it, 0..1: brought in, levelled or risen.
    private float Moved()
    {
        var closer = cameraDistance > 0f ? 1f - (_currentDistance / cameraDistance) : 0f;
        var risen = riseHeight > 0f ? _currentRise / riseHeight : 0f;
        return Math.Clamp(MathF.Max(closer, MathF.Max(_currentLevel, risen)), 0f, 1f);
    }

    // A camera moved off the rig's boom turns from the pivot toward the character's middle the further it has moved, so
    // a close camera still has all of the character in view; a risen one looks a little ahead, seen from above.
    private Quaternion LookAtCharacter(Vector3 pivot, Vector3 sight, Vector3 position, Vector3 up, float moved)
    {
        var forward = Transform.Forward;
        var flat = forward - (up * Vector3.Dot(forward, up));
        var ahead = flat.LengthSquared() > Epsilon ? Vector3.Normalize(flat) * (_currentRise * LookAheadPerRise) : Vector3.Zero;
        var look = Vector3.Lerp(pivot, (pivot + sight) / 2f, moved) + ahead - position;
        return look.LengthSquared() > Epsilon ? Orientation.LookRotation(look, Transform.Up) : Transform.Rotation;
    }

    // Pulls the camera in until the line from the character's sight point to it is clear; each pass moves the camera
    // to where that line first met something, measured along the boom.
    private float KeepInSight(Vector3 sight, Vector3 hang, Vector3 back, float distance)
    {
        for (var pass = 0; pass < SightPasses; pass++)
        {
            var line = hang + (back * distance) - sight;
            var length = line.Length();
            if (length < Epsilon)
            {
                break;
            }
            var direction = line / length;
            if (!Cast(sight, SightRadius, direction, length, out var hit))
            {
                break;
            }
            var blocked = sight + (direction * hit.Distance);
            var closer = Math.Clamp(Vector3.Dot(blocked - hang, back), 0f, distance);
            if (closer >= distance - Epsilon)
            {
                break;
            }
            distance = closer;
        }
        return distance;
    }

    // How far a camera-sized sphere moves from origin along direction before it meets something, up to limit.
    private float FreeDistance(Vector3 origin, Vector3 direction, float limit) =>
        Cast(origin, obstacleMargin, direction, limit, out var hit) ? MathF.Max(0f, hit.Distance) : limit;

    // As far towards wanted as a camera-sized sphere gets from origin.
    private Vector3 ClearPoint(Vector3 origin, Vector3 wanted)
    {
        var offset = wanted - origin;
        var length = offset.Length();
        if (length < Epsilon)
        {
            return wanted;
        }
        var direction = offset / length;
        return origin + (direction * FreeDistance(origin, direction, length));
    }

    // The character's own collider is skipped: casts start inside it, and a cast ignores what it starts in.
    private bool Cast(Vector3 origin, float radius, Vector3 direction, float limit, out RaycastHit hit) =>
        World.Physics.SphereCast(origin, MathF.Max(radius, Epsilon), direction, out hit, limit, obstacleMask);
}
