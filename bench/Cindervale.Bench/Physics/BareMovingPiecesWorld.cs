/*
 * Sets kinematic decks, each with a sensor zone attached, over the course's static tiles, with a
 * capsule riding the first deck. Step derives each piece's pose from the elapsed time, carries the
 * rider by the first deck's displacement, and then runs the solver. The class is its own
 * narrow-phase filter, which is how the zones are kept from pushing anything.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using static Cindervale.Bench.Physics.MovingPiecesLayout;
using static Cindervale.Bench.Physics.SensorFilter;

namespace Cindervale.Bench.Physics;

/// <summary>The moving pieces in a bare Jitter2 world: the same bodies and shapes, moved by plain code each step.</summary>
internal sealed class BareMovingPiecesWorld : INarrowPhaseFilter
{
    private readonly World _world = new();
    private readonly RigidBody[] _pieces = new RigidBody[PieceCount];
    private readonly RigidBody _player;
    private int _step;

    public BareMovingPiecesWorld()
    {
        _world.SubstepCount = 2;
        _world.NarrowPhaseFilter = this;
        for (int i = 0; i < CourseLayout.StaticBoxCount; i++)
        {
            Add(new BoxShape(J(CourseLayout.TileSize)), J(CourseLayout.TilePosition(i)), MotionType.Static);
        }

        for (int i = 0; i < PieceCount; i++)
        {
            RigidBody piece = Add(new BoxShape(J(DeckSize)), J(Base(i)), MotionType.Kinematic);
            // The zone is a second shape on the deck's body, so it follows every move of the deck
            // without a body of its own.
            piece.AddShape(new SensorShape(new BoxShape(J(ZoneSize)), J(ZoneOffset)));
            _pieces[i] = piece;
        }

        float radius = 0.4f;
        // The straight part is 1.35 - 0.8 = 0.55 long. The body sits 1.125 above the feet point,
        // which puts the capsule's lowest point 0.45 above it.
        _player = Add(new CapsuleShape(radius, 1.35f - (2f * radius)), J(PlayerFeet) + new JVector(0f, 1.125f, 0f), MotionType.Dynamic);
        _player.AllowedMotion = MotionAxes.Linear;
        _player.AffectedByGravity = false;
    }

    public void Step()
    {
        _step++;
        float t = _step * CourseLayout.Step;
        // Read before the loop moves the pieces, since the rider's shift below is the difference
        // between the new and old positions.
        JVector ferryBefore = _pieces[0].Position;
        for (int i = 0; i < PieceCount; i++)
        {
            RigidBody piece = _pieces[i];
            switch (KindOf(i))
            {
                case Kind.Ferry:
                    // The phase runs over one round trip and is folded back past the far end: with
                    // a run of 4, a phase of 5 gives an offset of 8 - 5 = 3.
                    float phase = (t * FerrySpeed) % (2f * FerryRun);
                    piece.Position = J(Base(i)) + new JVector(phase < FerryRun ? phase : (2f * FerryRun) - phase, 0f, 0f);
                    break;
                case Kind.Turntable:
                    piece.Orientation = JQuaternion.CreateFromMatrix(JMatrix.CreateRotationY(t * TurnDegreesPerSecond * MathF.PI / 180f));
                    break;
                default:
                    // The lift rises at a steady speed and then stays at its top height, as the
                    // time only grows.
                    piece.Position = J(Base(i)) + new JVector(0f, MathF.Min(t * LiftSpeed, LiftRise), 0f);
                    break;
            }
        }

        // The rider goes with its ferry and is held on the deck, as the walker holds itself.
        _player.Position += _pieces[0].Position - ferryBefore;
        _player.Velocity = JVector.Zero;
        _world.Step(CourseLayout.Step, false);
    }

    /// <summary>
    /// Returning false drops the contact, so a pair with a sensor on either side gets no collision
    /// response.
    /// </summary>
    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration) =>
        shapeA is not SensorShape && shapeB is not SensorShape;

    private RigidBody Add(RigidBodyShape shape, JVector position, MotionType motion)
    {
        RigidBody body = _world.CreateRigidBody();
        body.AddShape(shape);
        body.Position = position;
        body.MotionType = motion;
        return body;
    }

    /// <summary>
    /// Adds no behaviour; its type is the mark that Filter tests for.
    /// </summary>
    private sealed class SensorShape(RigidBodyShape shape, JVector offset) : TransformedShape(shape, offset, JMatrix.Identity);
}
