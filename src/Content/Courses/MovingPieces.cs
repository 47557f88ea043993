using System.Numerics;
using Cindervale.Content.Audio;
using Cindervale.Content.Building;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;
using Cindervale.Platform.Effects;
using Cindervale.Platform.Movement;
using Tarnveld;

namespace Cindervale.Content.Courses;

/// <summary>
/// Course pieces that move or react, laid from the course builder's cursor like its own pieces: the ferry over a
/// lava gap, the turntable, the lift at the foot of a wall, the gate, the quiet stretch, the crate yard and the
/// lantern walk. Moving decks are violet with light trim, so they read apart from the stone they leave.
/// Each piece writes its route, with the waits a runner needs to let a piece come, open or carry it.
/// </summary>
public static class MovingPieces
{
    public static readonly Color Deck = new(0.58f, 0.46f, 0.86f);
    public static readonly Color Crate = new(0.62f, 0.42f, 0.26f);
    public static readonly Color Hush = new(0.45f, 0.55f, 0.95f);
    public static readonly Color HushGlow = new(0.12f, 0.16f, 0.3f);

    // Warm but not ember: ember kills.
    public static readonly Color Lantern = new(1f, 0.93f, 0.62f);
    public static readonly Color LanternGlow = new(0.45f, 0.38f, 0.12f);

    private const float DeckThickness = 0.5f;

    /// <summary>How long the ferry stands at each end: time to see it has stopped and to step on or off.</summary>
    public const float FerryHoldSeconds = 3f;
    private const float ZoneHeight = 2f;

    /// <summary>
    /// A ferry across <paramref name="gap"/> metres of lava, in line with the path. Stepping on starts it: it holds
    /// long enough to settle on it, crosses, holds at the far landing long enough to step off, and comes back; a rider
    /// who stays on is taken across again.
    /// </summary>
    public static CourseBuilder Ferry(this CourseBuilder c, float gap, float holdSeconds = FerryHoldSeconds)
    {
        const float length = 3f;
        const float width = 3.4f;
        var start = c.Cursor;
        var near = start + c.Forward * (0.1f + (length / 2f));
        var far = start + c.Forward * (gap - 0.1f - (length / 2f));
        var plate = MovingDeck(c, "Ferry", near, new Vector3(width, DeckThickness, length));
        var ferry = plate.AddComponent<BaseMovingPlatform>();
        ferry.movementSpeed = 4f;
        ferry.waitTime = holdSeconds;
        var farStop = Stop(c, "Ferry far stop", far);
        ferry.waypoints.AddRange(new[] { farStop, Stop(c, "Ferry near stop", near) });
        var zone = RiderTrigger(c, plate, new Vector3(width, DeckThickness, length));
        var riders = zone.AddComponent<RiderZone>();
        zone.AddComponent<TriggerEnterPlatform>().Platform = ferry;
        var again = plate.AddComponent<StartAgainWhileRidden>();
        again.Platform = ferry;
        again.Riders = riders;

        c.Route.Add(new RoutePoint(start - (c.Forward * 0.6f), WaitUntil: () => !ferry.IsLapRunning));
        c.Route.Add(new RoutePoint(near, WaitUntil: () => ferry.IsWaiting && Vector3.Distance(ferry.Transform.Position, farStop.Position) < 0.01f));
        c.Route.Add(new RoutePoint(start + (c.Forward * (gap + 1.2f))));
        return c.Continue(start + (c.Forward * gap), start - (c.Right * (width / 2f)) - new Vector3(0f, 1f, 0f), start + (c.Forward * gap) + (c.Right * (width / 2f)) + new Vector3(0f, ZoneHeight, 0f));
    }

    /// <summary>A square landing with a turning deck in its middle, raised a little so it reads as its own piece; the route rides it a while.</summary>
    public static CourseBuilder Turntable(this CourseBuilder c, float size = 9f, float deck = 5f, float degreesPerSecond = 24f, float rideSeconds = 3f)
    {
        var centre = c.Cursor + (c.Forward * (size / 2f));
        c.Walk(size / 2f, size);
        var plate = MovingDeck(c, "Turntable", centre + new Vector3(0f, 0.2f, 0f), new Vector3(deck, DeckThickness, deck));
        var turntable = plate.AddComponent<RotatingPlatform>();
        turntable.rotationSpeed = degreesPerSecond;
        Blocks.Decoration(c.Scene, plate.Transform, "Hub", PrimitiveMesh.Cylinder, centre + new Vector3(0f, 0.22f, 0f), new Vector3(1.2f, 0.05f, 1.2f), Palette.Trim);
        RiderTrigger(c, plate, new Vector3(deck, DeckThickness, deck)).AddComponent<RotationPlatformTriggerArea>();
        c.Route.Add(new RoutePoint(centre + (c.Right * 1.4f) + new Vector3(0f, 0.2f, 0f), WaitSeconds: rideSeconds));
        return c.Walk(size / 2f, size);
    }

    /// <summary>A lift at the foot of a wall <paramref name="height"/> metres high: it rises while ridden and goes back down when left.</summary>
    public static CourseBuilder WallLift(this CourseBuilder c, float height, float top = 3f, float width = 3.4f)
    {
        const float shaft = 3f;
        var start = c.Cursor;
        var up = new Vector3(0f, height, 0f);
        var bottom = start + (c.Forward * (shaft / 2f));
        var plate = MovingDeck(c, "Lift", bottom, new Vector3(width, DeckThickness, shaft - 0.1f));
        var lift = plate.AddComponent<StartEndMovingPlatform>();
        lift.movementSpeed = 3f;
        lift.waitTime = 1f;
        lift.startWaypoint = Stop(c, "Lift bottom", bottom);
        var topStop = Stop(c, "Lift top", bottom + up);
        lift.endWaypoint = topStop;
        RiderTrigger(c, plate, new Vector3(width, DeckThickness, shaft - 0.1f)).AddComponent<StartEndTriggerArea>().movingPlatform = lift;

        var face = start + (c.Forward * shaft);
        Blocks.Solid(c.Scene, c.Root, "Lift wall", face + (c.Forward * (top / 2f)) + new Vector3(0f, (height - 0.8f) / 2f, 0f), new Vector3(width + 1f, height + 0.8f, top), Palette.GroundDark, c.Heading);
        for (var side = -1; side <= 1; side += 2)
        {
            var rail = Blocks.Decoration(c.Scene, c.Root, "Lift rail", PrimitiveMesh.Cube, bottom + (c.Right * (side * ((width / 2f) + 0.2f))) + (up / 2f), new Vector3(0.15f, height + 0.6f, 0.15f), Deck);
            rail.Transform.LocalEulerAngles = new Vector3(0f, c.Heading, 0f);
        }

        var bottomStop = lift.startWaypoint;
        c.Route.Add(new RoutePoint(start - (c.Forward * 0.6f), WaitUntil: () => Vector3.Distance(plate.Transform.Position, bottomStop.Position) < 0.01f));
        c.Route.Add(new RoutePoint(bottom, WaitUntil: () => Vector3.Distance(plate.Transform.Position, topStop.Position) < 0.01f));
        c.Route.Add(new RoutePoint(face + (c.Forward * 1.2f) + up));
        return c.Continue(face + (c.Forward * top) + up, start - (c.Right * (width / 2f)) - new Vector3(0f, 1f, 0f), face + (c.Forward * top) + (c.Right * (width / 2f)) + up + new Vector3(0f, ZoneHeight, 0f));
    }

    /// <summary>Bars across the path that open once the player has stood before them for <paramref name="delay"/> seconds.</summary>
    public static CourseBuilder Gate(this CourseBuilder c, float delay = 1f, float width = 4f)
    {
        var start = c.Cursor;
        c.Walk(2.5f, width);
        var zone = c.Scene.CreateObject("Gate zone", c.Root);
        zone.Transform.Position = start + (c.Forward * 1.3f) + new Vector3(0f, 1f, 0f);
        zone.Transform.LocalEulerAngles = new Vector3(0f, c.Heading, 0f);
        Blocks.Trigger(zone, new Vector3(width, 2f, 2.4f));
        // Where to stand, so the wait reads as the way through.
        Blocks.Decoration(c.Scene, c.Root, "Gate pad", PrimitiveMesh.Cube, start + (c.Forward * 1.3f) + new Vector3(0f, 0.02f, 0f), c.Rotated(new Vector3(width - 0.4f, 0.03f, 2.2f)), Palette.Zone);

        var line = start + (c.Forward * 2.8f);
        var bars = Blocks.Solid(c.Scene, c.Root, "Gate bars", line + new Vector3(0f, 1.4f, 0f), new Vector3(width, 2.8f, 0.2f), Palette.Door, c.Heading);
        bars.GetComponent<MeshRenderer>()!.Material.Opacity = 0.85f;
        for (var side = -1; side <= 1; side += 2)
        {
            Blocks.Solid(c.Scene, c.Root, "Gate pillar", line + (c.Right * (side * ((width / 2f) + 0.3f))) + new Vector3(0f, 1.6f, 0f), new Vector3(0.6f, 3.2f, 0.6f), Palette.GroundDark, c.Heading);
        }
        // Solid, so the camera comes in under it rather than looking through it.
        var lintel = Blocks.Solid(c.Scene, c.Root, "Gate lintel", line + new Vector3(0f, 3.35f, 0f), new Vector3(width + 1.2f, 0.4f, 0.7f), Palette.Trim, c.Heading);

        var feedback = zone.AddComponent<FeedbackPlayer>();
        feedback.Feedbacks.Add(new ObjectActiveFeedback { Target = bars, Active = false });
        feedback.Feedbacks.Add(new ScalePunchFeedback { Target = lintel.Transform, Amount = new Vector3(0.15f) });
        feedback.Feedbacks.Add(SceneSound.Effect(zone, SoundBank.Zone));
        var door = zone.AddComponent<Door>();
        door.TriggerLayerMask = Blocks.PlayerMask;
        door.ReseterCheckpointProgress = c.Reseter;
        door.FeedbackAfterDelay = feedback;
        door.DelayBeforeEvent = delay;

        c.Route.Add(new RoutePoint(start + (c.Forward * 2f), WaitUntil: () => door.IsFeedbackPlayed));
        return c.Walk(3f, width);
    }

    /// <summary>A stretch between two pale arches where the music pauses; it goes on when the player walks out.</summary>
    public static CourseBuilder QuietStretch(this CourseBuilder c, float length = 12f, float width = 4f)
    {
        var start = c.Cursor;
        var zone = c.Scene.CreateObject("Quiet zone", c.Root);
        zone.Transform.Position = start + (c.Forward * (length / 2f)) + new Vector3(0f, 1.5f, 0f);
        zone.Transform.LocalEulerAngles = new Vector3(0f, c.Heading, 0f);
        Blocks.Trigger(zone, new Vector3(width, 3f, length - 1f));
        zone.AddComponent<DisableMusicOnTrigger>().TriggerLayerMask = Blocks.PlayerMask;
        foreach (var along in new[] { 0.4f, length - 0.4f })
        {
            // Solid, as the gate's lintel, so the camera comes in under it rather than looking through it.
            Blocks.Solid(c.Scene, c.Root, "Quiet arch", start + (c.Forward * along) + new Vector3(0f, 3.2f, 0f), new Vector3(width + 0.6f, 0.25f, 0.3f), Hush, c.Heading, HushGlow);
        }
        return c.Walk(length, width);
    }

    /// <summary>A wide landing with crates at its side that rest where they stand until the player bumps them.</summary>
    public static CourseBuilder CrateYard(this CourseBuilder c, float length = 7f, float width = 7f)
    {
        var start = c.Cursor;
        const float size = 0.9f;
        var side = c.Right * ((width / 2f) - 1.2f);
        var places = new[]
        {
            new Vector3(0f, 0f, 0.3f), new Vector3(0f, 0f, 0.3f + size + 0.05f), new Vector3(0f, size, 0.75f), new Vector3(-1.3f, 0f, 0.55f),
        };
        foreach (var place in places)
        {
            var at = start + side + (c.Forward * ((length * place.Z) + 1f)) + (c.Right * place.X) + new Vector3(0f, place.Y + (size / 2f), 0f);
            var crate = Blocks.Solid(c.Scene, c.Root, "Crate", at, new Vector3(size), Crate, c.Heading);
            crate.AddComponent<Rigidbody>().Mass = 2f;
            crate.AddComponent<RigidbodySleepOnStart>();
        }
        return c.Walk(length, width);
    }

    /// <summary>A walk lined with lanterns on posts that start swaying one after another from the near end.</summary>
    public static CourseBuilder LanternWalk(this CourseBuilder c, float length = 12f, float width = 4f, int pairs = 5)
    {
        var start = c.Cursor;
        var row = c.Scene.CreateObject("Lanterns", c.Root);
        for (var i = 0; i < pairs; i++)
        {
            var along = c.Forward * (length * (i + 0.5f) / pairs);
            for (var side = -1; side <= 1; side += 2)
            {
                var foot = start + along + (c.Right * (side * ((width / 2f) - 0.3f)));
                Blocks.Decoration(c.Scene, row.Transform, "Lantern post", PrimitiveMesh.Cube, foot + new Vector3(0f, 0.8f, 0f), new Vector3(0.15f, 1.6f, 0.15f), Palette.Trim);
                var lantern = Blocks.Decoration(c.Scene, row.Transform, "Lantern", PrimitiveMesh.Cube, foot + new Vector3(0f, 1.85f, 0f), new Vector3(0.4f), Lantern, LanternGlow);
                var wiggle = lantern.AddComponent<Wiggle>();
                wiggle.Rotation.Active = true;
                wiggle.Rotation.Amplitude = new Vector3(12f, 25f, 12f);
                wiggle.Rotation.Frequency = 0.6f;
                wiggle.Scale.Active = true;
                wiggle.Scale.Amplitude = new Vector3(0.12f);
                wiggle.Scale.Frequency = 1.2f;
            }
        }
        var delays = row.AddComponent<WiggleDelays>();
        delays.Sequence = row;
        delays.DelayBetween = 0.25f;
        return c.Walk(length, width);
    }

    // A kinematic deck whose top centre is at top, turned with the course; its look is a child so the body keeps scale 1.
    private static GameObject MovingDeck(CourseBuilder c, string name, Vector3 top, Vector3 size)
    {
        var plate = c.Scene.CreateObject(name, c.Root);
        plate.Transform.Position = top - new Vector3(0f, size.Y / 2f, 0f);
        plate.Transform.LocalEulerAngles = new Vector3(0f, c.Heading, 0f);
        plate.AddComponent<BoxCollider>().Size = size;
        var body = plate.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        Blocks.Decoration(c.Scene, plate.Transform, name + " deck", PrimitiveMesh.Cube, plate.Transform.Position, size, Deck);
        for (var side = -1; side <= 1; side += 2)
        {
            var trim = Blocks.Decoration(c.Scene, plate.Transform, name + " trim", PrimitiveMesh.Cube, plate.Transform.Position, new Vector3(0.18f, size.Y + 0.04f, size.Z + 0.04f), Palette.Trim);
            trim.Transform.LocalPosition = new Vector3(side * ((size.X / 2f) - 0.09f), 0f, 0f);
        }
        return plate;
    }

    // The zone over a deck where riders are listed, moving with it.
    private static GameObject RiderTrigger(CourseBuilder c, GameObject plate, Vector3 deck)
    {
        var zone = c.Scene.CreateObject(plate.Name + " riders", plate.Transform);
        zone.Transform.LocalPosition = new Vector3(0f, (deck.Y / 2f) + (ZoneHeight / 2f), 0f);
        Blocks.Trigger(zone, new Vector3(deck.X, ZoneHeight, deck.Z));
        return zone;
    }

    // A stop for a deck whose top centre is at top: the deck's body centre when it stands there.
    private static Transform Stop(CourseBuilder c, string name, Vector3 top)
    {
        var stop = c.Scene.CreateObject(name, c.Root);
        stop.Transform.Position = top - new Vector3(0f, DeckThickness / 2f, 0f);
        return stop.Transform;
    }
}
