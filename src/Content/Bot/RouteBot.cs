using System.Numerics;
using Cindervale.Content.Courses;
using Cindervale.Engine.Core;
using Cindervale.Engine.Input;
using Tarnveld;

namespace Cindervale.Content.Bot;

/// <summary>
/// Plays a course by its route through the real input path: before each frame it presses the keys a
/// player would (WASD relative to the camera, Space at the jump marks) into the scripted input back end.
/// It steers in the eight key directions, dithering between the two nearest so that on average it runs
/// straight at the next point, and after a respawn it goes on from the checkpoint it came back to. At a
/// point with a wait it lets go of every key for the wait's seconds and then until the wait's condition
/// holds, so it stands still while a piece comes, opens or carries it.
/// </summary>
public sealed class RouteBot
{
    private const float Reach = 0.7f;
    private const float JumpReach = 0.35f;
    private const float CheckpointReach = 1.2f;
    // Forward and right components of the eight key directions, clockwise from straight ahead.
    private static readonly (int Forward, int Right)[] s_sectors = { (1, 0), (1, 1), (0, 1), (-1, 1), (-1, 0), (-1, -1), (0, -1), (1, -1) };

    private readonly ScriptedInputBackend _input;
    private readonly IReadOnlyList<RoutePoint> _points;
    private readonly Transform _player;

    // What the walker takes its directions from, so the bot's keys mean what a player's mean.
    private readonly Transform? _heading;
    private int _next;
    private int _resumeAfterRespawn;
    private int _jumpFrames;
    private float _dither;
    private bool _jumpHeld;
    private (int Forward, int Right) _held;
    private Func<bool>? _waitUntil;
    private float _waitEnds;

    public RouteBot(World world, ScriptedInputBackend input)
    {
        _input = input;
        var route = world.FindFirst<CourseRouteData>()?.Route ?? throw new InvalidOperationException("The loaded scene has no course route: load a course before starting the route bot.");
        _points = route.Points;
        var respawner = world.FindFirst<PlayerRespawner>() ?? throw new InvalidOperationException("The loaded scene has no player respawner.");
        _player = respawner.Transform;
        _heading = respawner.GetComponent<AdvancedWalkerController>()?.cameraTransform;
        World = world;
        respawner.OnRespawn += () =>
        {
            Deaths++;
            _next = _resumeAfterRespawn;
            _waitUntil = null;
            _waitEnds = 0f;
        };
    }

    public World World { get; }

    /// <summary>Index of the route point the bot runs towards; equal to the point count once it is through.</summary>
    public int NextPoint => _next;

    public bool Finished => _next >= _points.Count;

    public int Deaths { get; private set; }

    /// <summary>Sets the keys for the coming frame.</summary>
    public void BeforeFrame()
    {
        if (Finished || Waiting())
        {
            Press((0, 0));
            Jump(false);
            return;
        }
        var position = _player.Position;
        var point = _points[_next];
        var offset = point.Position - position;
        var flat = new Vector2(offset.X, offset.Z);
        var reach = point.JumpHere ? JumpReach : point.Checkpoint >= 0 || point.Finish ? CheckpointReach : Reach;
        if (flat.Length() < reach && MathF.Abs(offset.Y) < 2.5f)
        {
            if (point.JumpHere)
            {
                _jumpFrames = Math.Max(1, (int)MathF.Round(point.JumpHold / (float)World.Time.FixedDeltaTime));
            }
            if (point.Checkpoint >= 0)
            {
                _resumeAfterRespawn = _next + 1;
            }
            _next++;
            if (point.WaitSeconds > 0f || point.WaitUntil is not null)
            {
                _waitEnds = World.Time.TimeSinceStart + point.WaitSeconds;
                _waitUntil = point.WaitUntil;
            }
            if (Finished || Waiting())
            {
                Press((0, 0));
                Jump(false);
                return;
            }
            point = _points[_next];
            offset = point.Position - position;
            flat = new Vector2(offset.X, offset.Z);
        }
        if (point.Climb)
        {
            Press((1, 0));
        }
        else
        {
            Steer(flat);
        }
        Jump(_jumpFrames-- > 0);
    }

    // Stands still while a wait of the last point reached runs.
    private bool Waiting()
    {
        if (World.Time.TimeSinceStart < _waitEnds || (_waitUntil is not null && !_waitUntil()))
        {
            return true;
        }
        _waitUntil = null;
        return false;
    }

    private void Steer(Vector2 worldOffset)
    {
        var forward3 = _heading?.Forward ?? Vector3.UnitZ;
        var forward = Vector2.Normalize(new Vector2(forward3.X, forward3.Z) + new Vector2(1e-6f, 0f));
        var right = new Vector2(forward.Y, -forward.X);
        var along = Vector2.Dot(worldOffset, forward);
        var across = Vector2.Dot(worldOffset, right);
        var angle = MathF.Atan2(across, along) / (MathF.PI / 4f);
        var lower = (int)MathF.Floor(angle);
        var blend = angle - lower;
        _dither += blend;
        var sector = lower;
        if (_dither >= 1f)
        {
            _dither -= 1f;
            sector++;
        }
        Press(s_sectors[((sector % 8) + 8) % 8]);
    }

    private void Press((int Forward, int Right) direction)
    {
        Hold(Key.W, direction.Forward > 0, _held.Forward > 0);
        Hold(Key.S, direction.Forward < 0, _held.Forward < 0);
        Hold(Key.D, direction.Right > 0, _held.Right > 0);
        Hold(Key.A, direction.Right < 0, _held.Right < 0);
        _held = direction;
    }

    private void Hold(Key key, bool want, bool had)
    {
        if (want && !had)
        {
            _input.Press(key);
        }
        else if (!want && had)
        {
            _input.Release(key);
        }
    }

    private void Jump(bool hold)
    {
        if (hold == _jumpHeld)
        {
            return;
        }
        if (hold)
        {
            _input.Press(Key.Space);
        }
        else
        {
            _input.Release(Key.Space);
        }
        _jumpHeld = hold;
    }
}
