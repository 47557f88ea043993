using System.Numerics;
using Cindervale.Content.Building;
using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.Effects;
using Tarnveld;
using Tarnveld.NonAssemblyScripts;

namespace Cindervale.Content.Courses;

/// <summary>
/// Lays a course out piece by piece from a cursor that walks forward: each piece starts where the last
/// ended, at the height of its top surface. Every piece also writes the route a player (or the route bot)
/// follows, with the places where a jump is needed.
/// </summary>
public sealed class CourseBuilder
{
    // Thin enough that a look over an edge passes under the next slab and meets the lava's glow.
    private const float Thickness = 0.45f;

    // The walked colour lies on top of a dark body as a skin this thick, set in from the edges by the same amount, so
    // the body's dark sides and rim frame every top.
    private const float TopSkin = 0.03f;

    // Where the route marks a jump, and where a runner reaching that mark takes off and should land.
    private const float JumpMarkBeforeEdge = 0.45f;
    private const float TakeoffBeforeEdge = 0.75f;
    private const float LandingPastEdge = 1.6f;
    private readonly SceneBuilder _builder;
    private readonly Transform _root;
    private readonly GameObject _labels;
    private readonly ReseterCheckpointProgress _reseter;
    private readonly List<Checkpoint> _checkpoints = new();
    private readonly List<(TriggerAndCollision Relay, Vector3 Up)> _gravityZones = new();
    private Vector3 _cursor;
    private float _heading;
    private int _pieces;
    private Vector3 _min;
    private Vector3 _max;

    /// <param name="labels">The canvas that carries the checkpoints' floating number labels.</param>
    /// <param name="reseter">The scene's progress-reset switch, which the finish listens to.</param>
    public CourseBuilder(SceneBuilder builder, Transform root, GameObject labels, ReseterCheckpointProgress reseter, Vector3 start, float heading = 0f)
    {
        _reseter = reseter;
        _builder = builder;
        _root = root;
        _labels = labels;
        _cursor = start;
        _heading = heading;
        _min = start;
        _max = start;
    }

    public CourseRoute Route { get; } = new();

    public IReadOnlyList<Checkpoint> Checkpoints => _checkpoints;

    /// <summary>The finish, once <see cref="Finish"/> has laid it.</summary>
    public GameFinish? GameFinish { get; private set; }

    /// <summary>The top-centre point where the next piece starts.</summary>
    public Vector3 Cursor => _cursor;

    /// <summary>Lowest and highest corners of everything laid so far.</summary>
    public (Vector3 Min, Vector3 Max) Bounds => (_min, _max);

    /// <summary>The direction the cursor walks.</summary>
    public Vector3 Forward => new(MathF.Sin(_heading * MathF.PI / 180f), 0f, MathF.Cos(_heading * MathF.PI / 180f));

    /// <summary>To the right of <see cref="Forward"/>.</summary>
    public Vector3 Right => new(MathF.Cos(_heading * MathF.PI / 180f), 0f, -MathF.Sin(_heading * MathF.PI / 180f));

    /// <summary>The cursor's heading in degrees about up; 0 runs along +Z.</summary>
    public float Heading => _heading;

    /// <summary>The scene being built, for pieces laid by builders of their own.</summary>
    public SceneBuilder Scene => _builder;

    /// <summary>The object every piece of the course hangs under.</summary>
    public Transform Root => _root;

    /// <summary>The scene's progress-reset switch.</summary>
    public ReseterCheckpointProgress Reseter => _reseter;

    /// <summary>A flat platform running <paramref name="length"/> metres forward.</summary>
    public CourseBuilder Walk(float length, float width = 4f, Color? color = null)
    {
        Slab(length, width, color ?? Shade());
        Advance(length);
        Route.Add(new RoutePoint(_cursor - Forward * 0.9f));
        return this;
    }

    /// <summary>A jump over <paramref name="gap"/> metres of nothing, landing <paramref name="rise"/> metres higher.</summary>
    public CourseBuilder Jump(float gap, float rise = 0f)
    {
        Route.Add(new RoutePoint(_cursor - Forward * JumpMarkBeforeEdge, JumpHere: true, JumpHold: JumpArc.HoldFor(TakeoffBeforeEdge + gap + LandingPastEdge, rise)));
        _cursor += Forward * gap + new Vector3(0f, rise, 0f);
        return this;
    }

    /// <summary>A beam narrower than the player is comfortable with.</summary>
    public CourseBuilder Beam(float length, float width = 1.1f) => Walk(length, width, Palette.GroundLight);

    /// <summary>Stepping stones with jumps between them.</summary>
    public CourseBuilder Stones(int count, float gap, float size = 2.4f, float riseEach = 0f)
    {
        for (var i = 0; i < count; i++)
        {
            Jump(gap, riseEach);
            Walk(size, size);
        }
        return this;
    }

    /// <summary>Stairs whose treads are low enough to walk up.</summary>
    public CourseBuilder Stairs(int steps, float stepRise = 0.3f, float stepRun = 0.7f, float width = 3f)
    {
        for (var i = 0; i < steps; i++)
        {
            _cursor += new Vector3(0f, stepRise, 0f);
            Slab(stepRun, width, i % 2 == 0 ? Palette.GroundLight : Palette.Ground, depth: Thickness + i * stepRise);
            Advance(stepRun);
        }
        Route.Add(new RoutePoint(_cursor - Forward * 0.3f));
        return this;
    }

    /// <summary>
    /// A wall with a ladder up its face: the bottom trigger puts the player on the ladder, the forward key
    /// climbs, and the top trigger sets the player down on the wall's top.
    /// </summary>
    public CourseBuilder Ladder(float height, float width = 4f)
    {
        const float approach = 1.2f;
        const float top = 4f;
        Slab(approach, width, Shade());
        var foot = _cursor + Forward * 0.55f;
        var wallFace = _cursor + Forward * approach;
        var wallCentre = wallFace + Forward * (top / 2f) + new Vector3(0f, height / 2f - Thickness / 2f, 0f);
        Blocks.Solid(_builder, _root, $"Ladder wall {_pieces}", wallCentre, new Vector3(width, height + Thickness, top), Palette.GroundDark, _heading);
        for (var rung = 0.5f; rung < height; rung += 0.6f)
        {
            Blocks.Decoration(_builder, _root, "Rung", PrimitiveMesh.Cube, wallFace - Forward * 0.08f + new Vector3(0f, rung, 0f), Rotated(new Vector3(1.4f, 0.08f, 0.12f)), Palette.Trim);
        }

        var bottom = _builder.CreateObject($"Ladder foot {_pieces}", _root);
        bottom.Transform.Position = foot + new Vector3(0f, 1f, 0f);
        bottom.Transform.LocalEulerAngles = new Vector3(0f, _heading, 0f);
        Blocks.Trigger(bottom, new Vector3(1.4f, 1.6f, 0.9f));
        var exitBelow = _builder.CreateObject("Exit below", bottom.Transform);
        exitBelow.Transform.Position = _cursor + new Vector3(0f, 0.1f, 0f) - Forward * 0.5f;
        bottom.AddComponent<StairsTrigger>().exitZone = exitBelow.Transform;

        var upper = _builder.CreateObject($"Ladder top {_pieces}", _root);
        upper.Transform.Position = foot + new Vector3(0f, height + 0.6f, 0f);
        upper.Transform.LocalEulerAngles = new Vector3(0f, _heading, 0f);
        Blocks.Trigger(upper, new Vector3(1.4f, 0.8f, 0.9f));
        var exitAbove = _builder.CreateObject("Exit above", upper.Transform);
        exitAbove.Transform.Position = wallFace + Forward * 1.4f + new Vector3(0f, height + 0.1f, 0f);
        upper.AddComponent<StairsTopTrigger>().exitZone = exitAbove.Transform;

        Route.Add(new RoutePoint(foot));
        _cursor = wallFace + new Vector3(0f, height, 0f);
        Route.Add(new RoutePoint(_cursor + Forward * 1.4f, Climb: true));
        Advance(top);
        Route.Add(new RoutePoint(_cursor - Forward * 0.9f));
        return this;
    }

    /// <summary>
    /// A stretch where the lava floor gives way: a zone turns the player's gravity upside down, the player
    /// walks along a ceiling over the gap, and leaving the reset zone above the far platform turns it upright.
    /// </summary>
    public CourseBuilder CeilingWalk(float gap, float height = 6f, float width = 4f)
    {
        Slab(3f, width, Shade());
        Advance(3f);
        var entry = _cursor;
        var ceilingLength = gap + 3f;
        var ceilingCentre = entry + Forward * (ceilingLength / 2f - 1f) + new Vector3(0f, height + 0.4f, 0f);
        Blocks.Solid(_builder, _root, $"Ceiling {_pieces}", ceilingCentre, Rotated(new Vector3(width, 0.8f, ceilingLength + 2f)), Palette.GroundLight, 0f);

        var flip = _builder.CreateObject($"Gravity flip {_pieces}", _root);
        flip.Transform.Position = entry + new Vector3(0f, 1.5f, 0f);
        flip.Transform.LocalEulerAngles = new Vector3(0f, _heading, 0f);
        Blocks.Trigger(flip, new Vector3(width, 3f, 1f));
        var relay = flip.AddComponent<TriggerAndCollision>();
        relay.TriggerLayerMask = Blocks.PlayerMask;
        _gravityZones.Add((relay, -Vector3.UnitY));

        var reset = _builder.CreateObject($"Gravity reset {_pieces}", _root);
        var resetLength = gap + 1.5f;
        reset.Transform.Position = entry + Forward * (resetLength / 2f) + new Vector3(0f, height / 2f + 0.3f, 0f);
        reset.Transform.LocalEulerAngles = new Vector3(0f, _heading, 0f);
        Blocks.Trigger(reset, new Vector3(width, height + 0.6f, resetLength));
        reset.AddComponent<ResetCharacterGravityOnExit>();

        var ceilingFeet = height;
        Route.Add(new RoutePoint(entry + Forward * 1.5f + new Vector3(0f, ceilingFeet, 0f)));
        Route.Add(new RoutePoint(entry + Forward * (gap + 2.5f) + new Vector3(0f, ceilingFeet, 0f)));
        _cursor += Forward * gap;
        Route.Add(new RoutePoint(_cursor + Forward * 4f));
        return this;
    }

    /// <summary>A drawn-only shape placed with the course, for set pieces around the route.</summary>
    public MeshRenderer Decorate(string name, PrimitiveMesh mesh, Vector3 centre, Vector3 scale, Color color, Color? emission = null, float opacity = 1f)
    {
        var shape = Blocks.Decoration(_builder, _root, name, mesh, centre, scale, color, emission);
        var renderer = shape.GetComponent<MeshRenderer>()!;
        renderer.Material.Opacity = opacity;
        return renderer;
    }

    /// <summary>A solid shape placed with the course, outside the route.</summary>
    public GameObject Wall(string name, Vector3 centre, Vector3 size, Color color) => Blocks.Solid(_builder, _root, name, centre, size, color);

    /// <summary>Ends a piece laid by a builder of its own: the next piece starts at <paramref name="cursor"/>, and the course's bounds take in the two corners.</summary>
    public CourseBuilder Continue(Vector3 cursor, Vector3 cornerA, Vector3 cornerB)
    {
        Grow(Vector3.Min(cornerA, cornerB));
        Grow(Vector3.Max(cornerA, cornerB));
        _cursor = cursor;
        _pieces++;
        return this;
    }

    /// <summary>Hands every gravity zone laid so far to the player's gravity component.</summary>
    public void ConnectGravityZones(CharacterChangeGravity gravity)
    {
        foreach (var (relay, up) in _gravityZones)
        {
            relay.OnTriggerEnterEvent += () => gravity.ChangeGravityDirection(up);
        }
    }

    /// <summary>A square landing on which the course turns by <paramref name="degrees"/> (multiples of 90).</summary>
    public CourseBuilder Turn(float degrees, float size = 5f)
    {
        Slab(size, size, Shade());
        var centre = _cursor + Forward * (size / 2f);
        Route.Add(new RoutePoint(centre));
        _heading += degrees;
        _cursor = centre + Forward * (size / 2f);
        return this;
    }

    /// <summary>A glowing bar across the path, low enough to jump over.</summary>
    public CourseBuilder Hurdle(float length = 5f, float width = 4f, float height = 0.5f)
    {
        Slab(length, width, Shade());
        var middle = _cursor + Forward * (length / 2f);
        Route.Add(new RoutePoint(middle - Forward * 1.6f, JumpHere: true, JumpHold: JumpArc.HoldFor(3.4f, 0f)));
        Blocks.KillBlock(_builder, _root, $"Hurdle {_pieces}", middle + new Vector3(0f, height / 2f, 0f), new Vector3(width, height, 0.35f), _heading);
        Advance(length);
        Route.Add(new RoutePoint(_cursor - Forward * 0.9f));
        return this;
    }

    /// <summary>Ember walls along both edges of a platform: falling off is not the only danger.</summary>
    public CourseBuilder EmberEdges(float length, float width = 4f)
    {
        Slab(length, width, Shade());
        for (var side = -1; side <= 1; side += 2)
        {
            var centre = _cursor + Forward * (length / 2f) + Right * (side * (width / 2f - 0.2f)) + new Vector3(0f, 0.3f, 0f);
            Blocks.KillBlock(_builder, _root, $"Ember edge {_pieces}.{side}", centre, new Vector3(0.4f, 0.6f, length), _heading);
        }
        Advance(length);
        Route.Add(new RoutePoint(_cursor - Forward * 0.9f));
        return this;
    }

    /// <summary>
    /// A checkpoint pad on a landing: its zone, spawn point, number label and the colour change once reached.
    /// </summary>
    public CourseBuilder Checkpoint(float size = CheckpointPad.LandingLength)
    {
        Slab(size, size, Palette.GroundDark);
        var centre = _cursor + Forward * (size / 2f);
        var position = _checkpoints.Count;
        var checkpoint = CheckpointPad.Build(_builder, _root, _labels, position, centre, _heading);
        _checkpoints.Add(checkpoint);
        Route.Add(new RoutePoint(centre, Checkpoint: position));
        Advance(size);
        return this;
    }

    /// <summary>The gold finish platform with its zone, where the route ends.</summary>
    public CourseBuilder Finish(float size = 7f)
    {
        Slab(size, size, Palette.Gold);
        var centre = _cursor + Forward * (size / 2f);
        GameFinish = FinishArea.Build(_builder, _root, _labels, centre, _heading, _reseter);
        Route.Add(new RoutePoint(centre, Finish: true));
        Advance(size);
        return this;
    }

    private void Advance(float length)
    {
        _cursor += Forward * length;
        _pieces++;
    }

    private Color Shade() => (_pieces % 3) switch
    {
        0 => Palette.Ground,
        1 => Palette.GroundLight,
        _ => Palette.GroundDark,
    };

    private void Slab(float length, float width, Color color, float depth = Thickness)
    {
        var centre = _cursor + Forward * (length / 2f) - new Vector3(0f, depth / 2f, 0f);
        var size = new Vector3(width, depth, length);
        Blocks.Solid(_builder, _root, $"Piece {_pieces}", centre, size, Palette.Side, _heading, Palette.SideGlow);
        var top = _cursor + Forward * (length / 2f) + new Vector3(0f, TopSkin / 2f, 0f);
        Blocks.Decoration(_builder, _root, "Top", PrimitiveMesh.Cube, top, Rotated(new Vector3(width - (2f * TopSkin), TopSkin, length - (2f * TopSkin))), color);
        var half = (Right * (width / 2f)) + (Forward * (length / 2f));
        Grow(centre - Abs(half) - new Vector3(0f, depth / 2f, 0f));
        Grow(centre + Abs(half) + new Vector3(0f, depth / 2f, 0f));
    }

    /// <summary>A size given as (across, height, along) turned into world axes for the current heading.</summary>
    public Vector3 Rotated(Vector3 size) => MathF.Abs(Forward.X) > 0.5f ? new Vector3(size.Z, size.Y, size.X) : size;

    private static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    private void Grow(Vector3 point)
    {
        _min = Vector3.Min(_min, point);
        _max = Vector3.Max(_max, point);
    }
}
