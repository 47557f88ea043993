/*
 * Puts a walker into a simulated physics world and checks its speed, jumps, steps, slopes, turned
 * gravity, moving platforms and stairs. The usual path is to build the boxes, add the walker, let
 * it settle for a few tenths of a second, then set the scripted input and advance the shared
 * world. Positions are read after settling, so the first contact with the ground does not count as
 * movement. Scripted input stays in force until a test changes it.
 */
using System.Numerics;
using Cindervale.Platform.Movement;

namespace Cindervale.Platform.Tests.Movement;

public class WalkerTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no boxes or walkers carry
    /// over from one case to the next.
    /// </summary>
    private readonly MovementWorld _world = new();

    /// <summary>
    /// Speed over the ground: Y is left out, so a vertical part of the velocity cannot hide or fake
    /// a stop.
    /// </summary>
    private static float Horizontal(Vector3 v) => new Vector2(v.X, v.Z).Length();

    [Fact]
    public void WalkerSwitchedOffMidFall_ReportsNoVelocity_AndComesBackWithoutALanding()
    {
        _world.Floor();
        var walker = _world.Walker(new Vector3(0f, 8f, 0f));
        var lands = new List<Vector3>();
        walker.Controller.OnLand += lands.Add;
        // At the 30 m/s² of the jump test, half a second gives about 15 m/s and a drop of 3.75 m,
        // so the walker is still in the air when it is switched off.
        _world.Seconds(0.5f);
        Assert.True(walker.Controller.GetVelocity().Y < -10f);

        walker.Controller.Enabled = false;
        walker.Body.IsKinematic = true;
        Assert.Equal(Vector3.Zero, walker.Controller.GetVelocity());
        // The body is put on the floor while kinematic and the walker is disabled, as a respawn
        // would do it. The fall speed from before must not return when both are switched back on.
        walker.Body.Position = Vector3.Zero;
        walker.Body.IsKinematic = false;
        walker.Controller.Enabled = true;
        _world.Seconds(0.3f);

        Assert.Equal(ControllerState.Grounded, walker.Controller.CurrentControllerState);
        // Passes with no landing event or with a soft one. A landing that still carries the old
        // fall speed, below -10, fails.
        Assert.All(lands, v => Assert.True(v.Y > -1f, $"landed with {v}"));
    }

    /// <summary>
    /// Input longer than 1 is cut to length 1: (-1, -1) becomes (-0.7071, -0.7071), or about -4.95
    /// m/s on each axis at 7 m/s. Shorter input keeps its strength: (0.3, 0.4) gives 2.1 and 2.8
    /// m/s.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(-1f, -1f, -0.7071f, -0.7071f)]
    [InlineData(0.3f, 0.4f, 0.3f, 0.4f)]
    public void Walker_ReachesItsSpeedOnFlatGround_AndStops(float h, float v, float expectedX, float expectedZ)
    {
        _world.Floor();
        var walker = _world.Walker(Vector3.Zero);
        _world.Seconds(0.2f);

        walker.Input.Horizontal = h;
        walker.Input.Vertical = v;
        _world.Seconds(0.5f);
        var walking = walker.Controller.GetVelocity();
        // Measured from here over exactly one second, so the distance in metres must equal the
        // speed, and getting up to speed is left out.
        var start = walker.Feet;
        _world.Seconds(1f);
        var travelled = walker.Feet - start;

        walker.Input.Horizontal = 0f;
        walker.Input.Vertical = 0f;
        _world.Seconds(0.2f);
        // Taken 0.2 s after release, which leaves time to brake. The following second must then
        // add less than 1 cm.
        var stopped = walker.Feet;
        _world.Seconds(1f);

        Assert.Equal(ControllerState.Grounded, walker.Controller.CurrentControllerState);
        Assert.Equal(expectedX * 7f, walking.X, 2);
        Assert.Equal(expectedZ * 7f, walking.Z, 2);
        Assert.Equal(expectedX * 7f, travelled.X, 1);
        Assert.Equal(expectedZ * 7f, travelled.Z, 1);
        Assert.Equal(0f, travelled.Y, 2);
        Assert.Equal(0f, Horizontal(walker.Controller.GetVelocity()), 3);
        Assert.True(Vector3.Distance(stopped, walker.Feet) < 0.01f, $"drifted from {stopped} to {walker.Feet}");
        Assert.Equal(0f, walker.Feet.Y, 2);
    }

    // Held: 10 m/s for 0.2 s, then a rise at 30 m/s² (2 + 1.67 m). A tap ends the hold after one step.
    [Theory]
    [InlineData(true, 3.67f)]
    [InlineData(false, 1.87f)]
    public void Jump_ReachesItsHeight_ThenLandsMovingDown(bool hold, float expectedHeight)
    {
        // The rise after the hold is 10² / (2 × 30) = 1.67 m. A tap adds one step at 10 m/s, 0.2
        // m, which gives the 1.87 m in the table.
        _world.Floor();
        var walker = _world.Walker(Vector3.Zero);
        var events = new List<(string Kind, Vector3 Velocity, float Height)>();
        walker.Controller.OnJump += v => events.Add(("jump", v, walker.Feet.Y));
        walker.Controller.OnLand += v => events.Add(("land", v, walker.Feet.Y));
        _world.Seconds(0.2f);
        // Drops a landing raised while the walker settled, so the list holds just what the jump
        // causes.
        events.Clear();

        walker.Input.Jump = true;
        _world.Steps(1);
        // The key has been down for one step. From here it stays down for the whole run or is let
        // go at once. When held, it is still down at the landing and must not start a second jump.
        walker.Input.Jump = hold;
        var peak = 0f;
        for (var i = 0; i < 150; i++)
        {
            _world.Steps(1);
            peak = MathF.Max(peak, walker.Feet.Y);
        }

        // The float third argument is a tolerance in metres. The integer ones elsewhere are
        // numbers of decimal places.
        Assert.Equal(expectedHeight, peak, 0.15f);
        Assert.Equal(new[] { "jump", "land" }, events.Select(e => e.Kind));
        Assert.Equal(10f, events[0].Velocity.Y, 3);
        Assert.True(events[1].Velocity.Y < -5f, $"landed with {events[1].Velocity}");
        Assert.Equal(ControllerState.Grounded, walker.Controller.CurrentControllerState);
        Assert.Equal(0f, walker.Feet.Y, 2);
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.45f, true)]
    [InlineData(1f, false)]
    public void Walker_WalksUpLowSteps_ButNotUpWalls(float height, bool climbs)
    {
        _world.Floor();
        // The box is 20 deep around z = 12, so its front face stands at z = 2, and its centre at
        // half the height puts the top exactly at the given height.
        _world.Box("step", new Vector3(0f, height / 2f, 12f), new Vector3(10f, height, 20f));
        var walker = _world.Walker(Vector3.Zero);
        _world.Seconds(0.2f);

        walker.Input.Vertical = 1f;
        _world.Seconds(1f);

        if (climbs)
        {
            Assert.Equal(height, walker.Feet.Y, 2);
            Assert.True(walker.Feet.Z > 3f, $"stopped at {walker.Feet}");
        }
        else
        {
            Assert.Equal(0f, walker.Feet.Y, 2);
            // A blocked walker must stop more than 0.45 m before the face at z = 2, so that it
            // neither enters nor climbs the box.
            Assert.True(walker.Feet.Z < 2f - 0.45f, $"went through to {walker.Feet}");
        }
        Assert.Equal(ControllerState.Grounded, walker.Controller.CurrentControllerState);
    }

    // The slope's top passes through the origin and falls away toward +z.
    [Theory]
    [InlineData(20f, false)]
    [InlineData(45f, false)]
    [InlineData(70f, true)]
    public void Walker_SlidesDownSlopesSteeperThanItsLimit_AndStandsOnOthers(float degrees, bool slides)
    {
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);
        // Turning about +X tips the up vector toward +z: at 70 degrees the normal is about (0,
        // 0.34, 0.94).
        var normal = Vector3.Transform(Vector3.UnitY, tilt);
        // The box is 1 thick, so moving its centre half a unit against the normal brings the top
        // face through the origin, under the walker.
        _world.Box("slope", -normal * 0.5f, new Vector3(10f, 1f, 30f), tilt);
        var walker = _world.Walker(new Vector3(0f, 0.1f, 0f));
        var states = new HashSet<ControllerState>();
        _world.Seconds(0.3f);
        var settled = walker.Feet;

        for (var i = 0; i < 50; i++)
        {
            _world.Steps(1);
            // States are gathered after each step, so a short slip into another state on a gentle
            // slope shows up even if the walker ends grounded.
            states.Add(walker.Controller.CurrentControllerState);
        }

        var moved = walker.Feet - settled;
        if (slides)
        {
            Assert.True(states.Contains(ControllerState.Sliding), $"states {string.Join(",", states)} moved {moved}");
            Assert.True(moved.Z > 1f && moved.Y < -1f, $"moved {moved}");
        }
        else
        {
            Assert.Equal(new[] { ControllerState.Grounded }, states);
            Assert.True(moved.Length() < 0.02f, $"drifted {moved}");
        }
    }

    [Fact]
    public void WithUpTurnedDown_TheWalkerFallsUp_AndStandsOnTheCeiling()
    {
        // Centre 5.5 and thickness 1 put the underside at y = 5, where the feet must come to rest.
        _world.Box("ceiling", new Vector3(0f, 5.5f, 0f), new Vector3(60f, 1f, 60f));
        // A half turn about z points the walker's up axis at -Y, so falling means a positive world
        // Y velocity.
        var upsideDown = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        var walker = _world.Walker(new Vector3(0f, 2f, 0f), upsideDown);

        _world.Steps(10);
        var falling = walker.Controller.GetVelocity();
        _world.Seconds(1.5f);

        Assert.True(falling.Y > 1f, $"fell with {falling}");
        Assert.Equal(ControllerState.Grounded, walker.Controller.CurrentControllerState);
        Assert.Equal(5f, walker.Feet.Y, 2);
        Assert.Equal(-1f, walker.GameObject.Transform.Up.Y, 3);
    }

    [Theory]
    [InlineData(2f, 0f, 0f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f)]
    [InlineData(-1.5f, 0f, 1.5f)]
    public void StandingOnAPlatformMovedByGameCode_KeepsTheWalkerOnIt(float x, float y, float z)
    {
        _world.Floor();
        var platform = _world.Box("platform", new Vector3(0f, 3f, 0f), new Vector3(6f, 0.5f, 6f));
        var body = platform.GameObject.AddComponent<Cindervale.Engine.Physics.Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var zoneObject = _world.World.CreateObject("zone", platform.Transform);
        // The platform's top is 0.25 above its centre. A trigger 1 high, centred 0.75 above it,
        // covers 0.25 to 1.25, the space in which a rider stands.
        zoneObject.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
        var trigger = zoneObject.AddComponent<Cindervale.Engine.Physics.BoxCollider>();
        trigger.Size = new Vector3(6f, 1f, 6f);
        trigger.IsTrigger = true;
        var zone = zoneObject.AddComponent<RiderZone>();
        var mover = platform.GameObject.AddComponent<ScriptedPlatform>();
        mover.Zone = zone;
        var walker = _world.Walker(new Vector3(0.5f, 3.25f, -0.5f));
        _world.Seconds(0.3f);
        // Taken after settling and before the platform moves, so the later difference is drift
        // alone.
        var offset = walker.Feet - platform.Transform.Position;

        mover.Velocity = new Vector3(x, y, z);
        // Two seconds at 2 m/s move the platform 4 m. A walker left behind would then be 3.5 m
        // from the centre, past the 3 m edge. At -1 m/s the centre sinks from 3 to 1, still clear
        // of the floor.
        _world.Seconds(2f);

        Assert.Single(zone.Riders);
        Assert.Equal(ControllerState.Grounded, walker.Controller.CurrentControllerState);
        var drift = walker.Feet - platform.Transform.Position - offset;
        Assert.True(drift.Length() < 0.05f, $"drifted {drift} from the platform");
    }

    // Six treads of 0.25 m rise and 0.6 m depth up to a landing at 1.5 m, then the same down on the far side.
    [Fact]
    public void Walker_ClimbsAndDescendsAFlightOfStairs_WithoutLosingTheGround()
    {
        _world.Floor();
        for (var i = 0; i < 6; i++)
        {
            var rise = 0.25f * (i + 1);
            // The first tread spans z 2.0 to 2.6 at height 0.25 and the sixth 5.0 to 5.6 at 1.5.
            // The far side mirrors this from 9.6 back to 6.0.
            _world.Box("up " + i, new Vector3(0f, rise / 2f, 2f + 0.6f * i + 0.3f), new Vector3(4f, rise, 0.6f));
            _world.Box("down " + i, new Vector3(0f, rise / 2f, 9.6f - 0.6f * i - 0.3f), new Vector3(4f, rise, 0.6f));
        }
        // Spans z 5.4 to 6.2, which closes the gap between the two top treads and overlaps both.
        _world.Box("landing", new Vector3(0f, 0.75f, 5.8f), new Vector3(4f, 1.5f, 0.8f));
        var walker = _world.Walker(Vector3.Zero);
        _world.Seconds(0.2f);
        var peak = 0f;
        var airborne = 0;

        walker.Input.Vertical = 1f;
        for (var i = 0; i < 100; i++)
        {
            _world.Steps(1);
            peak = MathF.Max(peak, walker.Feet.Y);
            // Counted after each step, because a brief loss of ground on the way down would not
            // show in the final state.
            airborne += walker.Controller.IsGrounded() ? 0 : 1;
        }

        Assert.Equal(1.5f, peak, 2);
        // The last tread ends at z = 9.6, so passing 11 proves that the whole flight was crossed.
        Assert.True(walker.Feet.Z > 11f, $"stopped at {walker.Feet}");
        Assert.Equal(0f, walker.Feet.Y, 2);
        Assert.Equal(0, airborne);
    }
}
