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
/// character where that has room (under a low ceiling); backed against a wall it moves along the wall to a side with
/// room and a little up, and looks across the character at the way ahead, or with no room beside either rises above
/// it and looks down; it never pushes into it. A camera so moved turns toward the character's middle. The rig's
/// rotation is its <see cref="CameraController"/>'s. Follow and placing run in one late step so the camera never looks from where the
/// rig was a moment ago.
/// </summary>
public sealed class ThirdPersonCameraRig : Component
{
    // Rounds of pulling in while the line from the character to the camera is blocked; one or two settle it.
    private const int SightPasses = 3;

    private const float Epsilon = 1e-4f;

    // The line of sight only has to stay open, not camera-wide: a wide one would catch on walls the character slides along.
    private const float SightRadius = 0.05f;

    // A risen or sidelong camera looks this far ahead of the character per metre between them: looking down from above
    // leaves less of the view to spare than looking across from the side, which has the wide screen's width.
    private const float AheadFromAbove = 0.32f;
    private const float AheadFromTheSide = 0.62f;

    // The other side must have this much more room (m) before a sidelong camera changes sides.
    private const float SideSwitchMargin = 0.5f;

    // How far ahead a camera moving aside also moves, per metre aside.
    private const float AsideAhead = 0.15f;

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

    /// <summary>How far above the pivot the camera rises when there is no room behind it, nor to either side (m).</summary>
    public float riseHeight = 2.5f;

    /// <summary>How far the camera moves to the side, where there is room, when there is none behind it (m).</summary>
    public float sideReach = 3f;

    /// <summary>How far above the pivot a camera at least minimumDistance to the side hangs (m).</summary>
    public float sideRise = 0.8f;

    /// <summary>How fast the camera moves out of a cramp, aside and up, and back from the side (m per second).</summary>
    public float sideSpeed = 6f;

    /// <summary>How fast the camera moves back out and down once the way is clear (m per second); moving in is immediate.</summary>
    public float returnSpeed = 10f;

    /// <summary>Layers that block the camera's view of the character.</summary>
    public LayerMask obstacleMask = LayerMask.All;

    private float _currentDistance = -1f;
    private float _currentRise;
    private float _currentLevel;

    // Signed: positive to the rig's right.
    private float _currentSide;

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

        // Cramped: under something, a flatter look from behind may have room; else (backed against something) move aside
        // where there is room, and up, most of all where there is none.
        var room = Room(sight, pivot, back);
        var wantedLevel = 0f;
        var cramp = 0f;
        if (room < minimumDistance)
        {
            wantedLevel = LevelWithRoom(sight, pivot, back, up);
            cramp = wantedLevel > 0f ? 0f : 1f - (room / minimumDistance);
        }
        _currentLevel = -Ease(-_currentLevel, -wantedLevel, dt, LevelReturnRate);
        var boom = Boom(back, up, _currentLevel);
        var hang = HangOutOfTheCramp(sight, pivot, up, Vector3.Dot(boom, up), cramp, dt);

        var wanted = Room(sight, hang, boom);
        _currentDistance = _currentDistance < 0f ? wanted : Ease(_currentDistance, wanted, dt, returnSpeed);
        var position = hang + (boom * _currentDistance);
        camera.Position = position;
        var moved = Moved();
        camera.Rotation = moved > Epsilon ? LookAtCharacter(pivot, sight, position, up, moved) : Transform.Rotation;
    }

    // Where the camera hangs from when backed against something: up from inside the character first, then aside from
    // there (a slanted way out would stop low at a near wall). Aside runs along the wall behind, and a little ahead too,
    // so that a wall at a slant does not stop it. It goes out as far as the cramp asks, at sideSpeed, and never hangs so
    // low that the camera comes nearer the pivot than minimumDistance.
    private Vector3 HangOutOfTheCramp(Vector3 sight, Vector3 pivot, Vector3 up, float boomUp, float cramp, float dt)
    {
        var forward = Flat(Transform.Forward, up);
        var right = AlongTheWallBehind(sight, Flat(Transform.Right, up), forward, up, cramp);
        var toRight = Vector3.Normalize(right + (forward * AsideAhead));
        var toLeft = Vector3.Normalize(-right + (forward * AsideAhead));
        var wantedSide = WantedSide(ClearPoint(sight, pivot + (up * _currentRise)), forward, toRight, toLeft, cramp);
        _currentSide = MoveTowards(_currentSide, wantedSide, sideSpeed * dt);
        var wantedRise = cramp * (riseHeight + ((sideRise - riseHeight) * Sideways));
        _currentRise = wantedRise > _currentRise
            ? MathF.Min(wantedRise, _currentRise + (sideSpeed * dt))
            : -Ease(-_currentRise, -wantedRise, dt, returnSpeed);
        _currentRise = MathF.Max(_currentRise, RiseToKeepClear(boomUp, cramp));
        var risen = ClearPoint(sight, pivot + (up * _currentRise));
        var hang = Beside(risen, toRight, toLeft);
        var reached = Vector3.Distance(risen, hang);
        if (reached < MathF.Abs(_currentSide) - Epsilon)
        {
            // Stopped short of where it was going: it is only that far aside, and hangs as high as that needs.
            _currentSide = MathF.CopySign(reached, _currentSide);
            _currentRise = MathF.Max(_currentRise, RiseToKeepClear(boomUp, cramp));
            risen = ClearPoint(sight, pivot + (up * _currentRise));
            hang = Beside(risen, toRight, toLeft);
        }
        return hang;
    }

    private Vector3 Beside(Vector3 risen, Vector3 toRight, Vector3 toLeft) =>
        ClearPoint(risen, risen + ((_currentSide < 0f ? toLeft : toRight) * MathF.Abs(_currentSide)));

    // How far aside the camera is, 0..1: minimumDistance aside is as clear of the character as it needs, without rising.
    private float Sideways => minimumDistance > 0f ? MathF.Min(1f, MathF.Abs(_currentSide) / minimumDistance) : 1f;

    // The rig's right turned into the plane of the wall the character backs against, where one is found behind it.
    private Vector3 AlongTheWallBehind(Vector3 sight, Vector3 right, Vector3 forward, Vector3 up, float cramp)
    {
        if (cramp <= 0f || forward.LengthSquared() < Epsilon || !Cast(sight, obstacleMargin, -forward, minimumDistance, out var hit))
        {
            return right;
        }
        var normal = Flat(hit.Normal, up);
        var along = Flat(right - (normal * Vector3.Dot(right, normal)), up);
        return Vector3.Dot(along, right) > Epsilon ? along : right;
    }

    // The least rise that keeps the camera minimumDistance from the pivot, with the boom (whose share along up is boomUp)
    // as long as it was and the camera as far aside as it is: the root of
    // rise^2 + 2 rise boom boomUp = minimum^2 - aside^2 - boom^2.
    private float RiseToKeepClear(float boomUp, float cramp)
    {
        if (cramp <= 0f && MathF.Abs(_currentSide) <= Epsilon && _currentRise <= Epsilon)
        {
            // Not out of a cramp: a boom brought in by what blocks the view stays as it is.
            return 0f;
        }
        var boom = MathF.Max(0f, _currentDistance);
        var along = boom * boomUp;
        var shortfall = (minimumDistance * minimumDistance) - (_currentSide * _currentSide) - (boom * boom);
        return shortfall <= 0f ? 0f : MathF.Sqrt((along * along) + shortfall) - along;
    }

    // Cramped behind, the camera moves aside, up to sideReach, to the side with more room and, along a wall at a slant, to
    // the side that lies more behind the character. It keeps its side unless the other is clearly better, so that it does
    // not swing across the character while both are open.
    private float WantedSide(Vector3 risen, Vector3 forward, Vector3 toRight, Vector3 toLeft, float cramp)
    {
        if (cramp <= 0f)
        {
            return 0f;
        }
        var rightRoom = FreeDistance(risen, toRight, sideReach);
        var leftRoom = FreeDistance(risen, toLeft, sideReach);
        var rightScore = rightRoom - (Vector3.Dot(toRight, forward) * sideReach);
        var leftScore = leftRoom - (Vector3.Dot(toLeft, forward) * sideReach);
        var goRight = _currentSide < 0f ? rightScore > leftScore + SideSwitchMargin : leftScore <= rightScore + SideSwitchMargin;
        return goRight ? rightRoom * cramp : -leftRoom * cramp;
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

    private static float MoveTowards(float current, float wanted, float step) =>
        MathF.Abs(wanted - current) <= step ? wanted : current + MathF.CopySign(step, wanted - current);

    // The direction along the plane normal to up, or zero where it points along up.
    private static Vector3 Flat(Vector3 direction, Vector3 up)
    {
        var flat = direction - (up * Vector3.Dot(direction, up));
        return flat.LengthSquared() > Epsilon ? Vector3.Normalize(flat) : Vector3.Zero;
    }

    // How far the camera is from where the rig alone puts it, 0..1: brought in, levelled, risen or moved aside.
    private float Moved()
    {
        var closer = cameraDistance > 0f ? 1f - (_currentDistance / cameraDistance) : 0f;
        var risen = riseHeight > 0f ? _currentRise / riseHeight : 0f;
        return Math.Clamp(MathF.Max(MathF.Max(closer, Sideways), MathF.Max(_currentLevel, risen)), 0f, 1f);
    }

    // A camera moved off the rig's boom turns from the pivot toward the character's middle the further it has moved, so
    // a close camera still has all of the character in view. One that rose or moved aside looks at a point ahead of the
    // character, as far ahead as the character is from the camera times a share: the character then sits in the lower
    // part of the view (seen from the side, the lower corner toward it) and the way ahead fills the rest.
    private Quaternion LookAtCharacter(Vector3 pivot, Vector3 sight, Vector3 position, Vector3 up, float moved)
    {
        var sideways = Sideways;
        var lifted = MathF.Min(1f, MathF.Max(riseHeight > 0f ? _currentRise / riseHeight : 0f, sideways));
        var middle = Vector3.Lerp(Vector3.Lerp(pivot, (pivot + sight) / 2f, moved), sight, lifted);
        var share = AheadFromAbove + ((AheadFromTheSide - AheadFromAbove) * sideways);
        var ahead = Flat(Transform.Forward, up) * (Vector3.Distance(sight, position) * share * lifted);
        var look = middle + ahead - position;
        // Upright as the rig turns, about its own vertical: the rig's up leans with its pitch and would roll a turned look.
        var upright = Transform.Parent?.Up ?? Vector3.UnitY;
        return look.LengthSquared() > Epsilon ? Orientation.LookRotation(look, upright) : Transform.Rotation;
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
