/*
 * Builds a headless scene with a tiled floor, moving pieces and a walking player, then runs it one
 * whole frame per Step. The constructor registers Build as a scene, loads it, runs a frame, and
 * only then sets the ferries and lifts going. From there the components move the pieces inside the
 * frame loop, with no driving code here. The host belongs to this object and is released by
 * Dispose.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.Movement;
using Tarnveld;
using static Cindervale.Bench.Physics.MovingPiecesLayout;

namespace Cindervale.Bench.Physics;

/// <summary>
/// The moving pieces as the courses build them: the game's waypoint platforms, rotating platforms and lifts with
/// their rider zones, a walker standing on the first ferry, stepped one 0.02 s frame at a time by the frame loop.
/// </summary>
internal sealed class EngineMovingPiecesWorld : IDisposable
{
    // Enough legs that a lap never ends during a run, so the ferries shuttle without a new start.
    private const int FerryLegs = 20000;

    public EngineMovingPiecesWorld()
    {
        Host = new HeadlessHost(frameSeconds: CourseLayout.Step);
        Host.World.Scenes.Register(new SceneDefinition("Moving pieces", "Bench/MovingPieces", Build));
        Host.World.Scenes.Load("Moving pieces");
        Host.RunFrames(1);
        var ferries = new List<BaseMovingPlatform>();
        Host.World.FindAll(ferries);
        foreach (var ferry in ferries)
        {
            ferry.StartMovingPlatform();
        }
        var lifts = new List<StartEndMovingPlatform>();
        Host.World.FindAll(lifts);
        foreach (var lift in lifts)
        {
            // Lifts are sent off by making the end point their current waypoint. The climb is 2000
            // at 0.5 per second, which is 4000 s or 200000 frames, so a lift keeps rising for that
            // long.
            lift.CurrentWaypoint = lift.endWaypoint;
        }
    }

    public HeadlessHost Host { get; }

    public void Step() => Host.Loop.RunFrame();

    /// <summary>Throws unless the player is listed by the first ferry's rider zone, so the run measures a ride.</summary>
    public void CheckThePlayerRides()
    {
        // Only ferries get a RiderZone, and piece 0 is a ferry built before the others, with the
        // player placed on its deck.
        var zone = Host.World.FindFirst<RiderZone>()!;
        if (zone.Riders.Count != 1)
        {
            throw new InvalidOperationException($"The player is not riding the first ferry: its zone lists {zone.Riders.Count} riders.");
        }
    }

    public void Dispose() => Host.Dispose();

    private static void Build(SceneBuilder builder)
    {
        for (var i = 0; i < CourseLayout.StaticBoxCount; i++)
        {
            var tile = builder.CreateObject("tile");
            tile.Transform.Position = CourseLayout.TilePosition(i);
            tile.AddComponent<BoxCollider>().Size = CourseLayout.TileSize;
        }
        for (var i = 0; i < PieceCount; i++)
        {
            Piece(builder, i);
        }
        var player = builder.CreateObject("player");
        // Y is 3 + 0.25 = 3.25, the top face of the first deck, so the player starts in contact
        // with it.
        player.Transform.Position = PlayerFeet;
        var mover = player.AddComponent<Mover>();
        mover.colliderHeight = 1.8f;
        mover.colliderThickness = 0.8f;
        player.AddComponent<Cindervale.Platform.Movement.AdvancedWalkerController>();
    }

    private static void Piece(SceneBuilder builder, int i)
    {
        var piece = builder.CreateObject("piece " + i);
        piece.Transform.Position = Base(i);
        piece.AddComponent<BoxCollider>().Size = DeckSize;
        var body = piece.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        // The zone is a child of the piece, so it travels, turns and rises with the deck.
        var zone = builder.CreateObject("riders", piece.Transform);
        // 1.25 is half the deck's height (0.25) plus half the zone's (1), so the zone's bottom
        // face lies on the deck's top.
        zone.Transform.LocalPosition = ZoneOffset;
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.Size = ZoneSize;
        trigger.IsTrigger = true;
        // Kinds repeat by index modulo 3, so 30 pieces give ten of each: 0 is a ferry, 1 a
        // turntable, 2 a lift, 3 a ferry again.
        switch (KindOf(i))
        {
            case Kind.Ferry:
                zone.AddComponent<RiderZone>();
                var ferry = piece.AddComponent<BaseMovingPlatform>();
                ferry.movementSpeed = FerrySpeed;
                ferry.waitTime = 0f;
                var far = Point(builder, Base(i) + new Vector3(FerryRun, 0f, 0f));
                var near = Point(builder, Base(i));
                for (var leg = 0; leg < FerryLegs; leg++)
                {
                    // Even legs head out and odd legs head back, and the list reuses the same two
                    // points. A 3 m leg at 2 m/s takes 1.5 s, or 75 frames, so 20000 legs last
                    // about 1.5 million frames.
                    ferry.waypoints.Add(leg % 2 == 0 ? far : near);
                }
                break;
            case Kind.Turntable:
                zone.AddComponent<RotationPlatformTriggerArea>();
                piece.AddComponent<RotatingPlatform>().rotationSpeed = TurnDegreesPerSecond;
                break;
            default:
                var lift = piece.AddComponent<StartEndMovingPlatform>();
                zone.AddComponent<StartEndTriggerArea>().movingPlatform = lift;
                lift.movementSpeed = LiftSpeed;
                lift.waitTime = 0f;
                lift.startWaypoint = Point(builder, Base(i));
                lift.endWaypoint = Point(builder, Base(i) + new Vector3(0f, LiftRise, 0f));
                break;
        }
    }

    /// <summary>
    /// The point has no parent, so it stays where it is while the piece moves; a child of the piece
    /// would run away from it.
    /// </summary>
    private static Transform Point(SceneBuilder builder, Vector3 position)
    {
        var point = builder.CreateObject("waypoint");
        point.Transform.Position = position;
        return point.Transform;
    }
}
